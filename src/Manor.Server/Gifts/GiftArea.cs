/*
 * Lets one player give gems to another and lists past gifts. Give checks the request, moves the
 * gift and then the fee through the ledger, writes a row to gifts, raises a deed and informs both
 * sides. Records reads those rows back, and AsSeenBy turns each into the view of the player who
 * asks. Furnish fills the same table with prepared history.
 */
using System.Globalization;
using Manor.Protocol;
using Manor.Protocol.Gifts;
using Manor.Server.Core;
using Manor.Server.Shared;

namespace Manor.Server.Gifts;

/// <summary>Finding a player, giving them gems, and the record of it.</summary>
internal sealed class GiftArea(World world) : Area
{
    private const string Controller = "UserController";

    public override IReadOnlyList<string> Migrations =>
    [
        """
        CREATE TABLE gifts (
            id INTEGER PRIMARY KEY, giver_id INTEGER NOT NULL REFERENCES players, recipient_id INTEGER NOT NULL REFERENCES players,
            amount INTEGER NOT NULL, at INTEGER NOT NULL) STRICT;
        CREATE INDEX gifts_by_giver ON gifts (giver_id);
        CREATE INDEX gifts_by_recipient ON gifts (recipient_id);
        """,
    ];

    public override void Register(Routes routes)
    {
        routes.On<SearchRequest>(Controller, "searchUser", (_, request) => Search(request));
        routes.On<GiftRequest>(Controller, "transGem", Give).Prepaid();
        routes.On<PageRequest>(Controller, "transLogs", Records);
    }

    public override void Furnish()
    {
        // Only the rows are written: unlike Give, this moves no gems and sends no letters.
        foreach (var gift in PastGift.All(world))
        {
            Record(gift.GiverId, gift.RecipientId, gift.Amount, gift.At);
        }
    }

    /// <summary>Anybody may look anybody up, so the answer holds nothing private.</summary>
    private object Search(SearchRequest request)
    {
        var found = world.Players[request.uuid ?? ""];
        return new { uuid = found.Uuid, nickname = found.Nickname, avatar = found.Avatar };
    }

    private void Give(Player giver, GiftRequest request)
    {
        // The request carries a float; from here on the decimal from Check.Amount is used for the
        // ledger, the fee and the record.
        var amount = Check.Amount(request.gem_num, "请输入正确的宝石数量");

        // Whatever the giver holds: an officer pays no fee, so crumbs of a gem would each post a letter into someone's mailbox.
        Refusal.If(amount < GiftTerms.SmallestGift, GiftTerms.TooSmall);
        var recipient = world.Players[request.to_uuid ?? ""];
        // Both players must be known and different before anything is moved.
        Refusal.If(recipient.Id == giver.Id, "不能转赠给自己");

        // The recipient is sent the whole amount, and the fee is charged to the giver on top: with
        // a gift of 100 and a fee of, say, 5, the giver parts with 105.
        world.Ledger.Move(giver.Id, recipient.Id, ItemIds.Gem, amount, "gift");
        var fee = GiftTerms.Fee(amount, GiftTerms.FeeRate((int)giver.GuildRole, giver.IsVip));
        world.Ledger.Move(giver.Id, Purse.House, ItemIds.Gem, fee, "gift.fee");
        // Holds the amount without the fee, so giver and recipient see the same figure in their
        // lists.
        Record(giver.Id, recipient.Id, amount, world.Calendar.Now);
        // Raised after the moves and the record, with the fee kept apart from the amount.
        // Commission.For has no case for Gifted, so a gift earns the giver's inviter nothing.
        world.Raise(new Deed(DeedKind.Gifted, giver.Id, amount, ItemIds.Gem, recipient.Id) { Fee = fee });

        var news = string.Create(CultureInfo.InvariantCulture, $"我转赠给你{amount:0.####}颗宝石，已经存入你的账户。");
        world.Post.Send(new Letter(recipient.Id, "收到宝石", news) { From = giver.Id });
        world.Pushes.SendBalances(giver.Id);
        world.Pushes.SendBalances(recipient.Id);
    }

    /// <summary>
    /// SQLite assigns the id for NULL. Records sorts by that id and not by at, so rows must be
    /// inserted from oldest to newest to be listed newest first.
    /// </summary>
    private void Record(long giverId, long recipientId, decimal amount, long at) =>
        world.Db.Run($"INSERT INTO gifts VALUES (NULL, {giverId}, {recipientId}, {amount}, {at})");

    private PageMailJiluData Records(Player player, PageRequest request)
    {
        // The answer reports this limit as its size, not the size that was requested.
        var (limit, offset) = Check.Page(request.page, request.size);
        // Matches either side, so sent and received gifts share one list and one page count.
        var gifts = world.Db.All<Gift>($"""
            SELECT giver_id, recipient_id, amount, at FROM gifts WHERE giver_id = {player.Id} OR recipient_id = {player.Id}
            ORDER BY id DESC LIMIT {limit} OFFSET {offset}
            """);
        return new PageMailJiluData { page = request.page, size = limit, data = gifts.ConvertAll(gift => AsSeenBy(player, gift)) };
    }

    private MailJiluData AsSeenBy(Player player, Gift gift)
    {
        // Giver and recipient always differ in Give, so one comparison settles the direction and
        // who the other player is.
        var isSent = gift.GiverId == player.Id;
        var other = world.Players[isSent ? gift.RecipientId : gift.GiverId];
        return new MailJiluData
        {
            type = isSent ? "send" : "rec",
            avatar = other.Avatar,
            nickname = other.Nickname,
            uuid = other.Uuid,
            gem_num = (float)gift.Amount,
            created_at = gift.At,
        };
    }

    /// <summary>
    /// The properties follow the column order of the SELECT in Records; change both together.
    /// </summary>
    private sealed record Gift(long GiverId, long RecipientId, decimal Amount, long At);

    private sealed record SearchRequest(string? uuid);

    private sealed record GiftRequest(string? to_uuid, float gem_num);

    private sealed record PageRequest(int page, int size);
}
