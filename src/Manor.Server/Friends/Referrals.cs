/*
 * Pays inviters for what their friends do and reports that income. Reward turns a deed into a
 * commission for the inviter and perhaps a share for the inviter's inviter; Pay moves each sum
 * from the house and then records it. The queries read those records and not the ledger, so a
 * payment without a record would be missing from the totals.
 */
using System.Globalization;
using Manor.Protocol;
using Manor.Protocol.Friends;
using Manor.Server.Core;
using Manor.Server.Shared;

namespace Manor.Server.Friends;

/// <summary>Pays the <see cref="Commission"/>s, and keeps their books.</summary>
internal sealed class Referrals(World world)
{
    public const string Schema = """
        CREATE TABLE referral_income (
            earner_id INTEGER NOT NULL REFERENCES players, friend_id INTEGER NOT NULL REFERENCES players, direct INTEGER NOT NULL,
            kind INTEGER NOT NULL, item TEXT NOT NULL, amount INTEGER NOT NULL, at INTEGER NOT NULL) STRICT;
        CREATE INDEX referral_income_by_earner ON referral_income (earner_id, friend_id);
        """;

    private const int StatementLines = 20;

    /// <summary>
    /// Keeps up to four decimals and drops trailing zeros, with a point in every culture: 1.50
    /// prints as 1.5, and 0.00004 as 0.
    /// </summary>
    public static string Print(decimal amount) => amount.ToString("0.####", CultureInfo.InvariantCulture);

    public void Reward(Deed deed)
    {
        if (Commission.For(deed) is not { } due || world.Players.Find(world.Players[deed.PlayerId].InviterId) is not { } inviter)
        {
            return;
        }

        Pay(inviter, deed.PlayerId, isDirect: true, due);
        // The share is half of the commission before the inviter's rank factor, and Pay then
        // applies the elder's own. Refining 100 makes 5 gems due: an inviter of rank 4 is offered
        // 7.5, an elder of rank 3 gets 2.5 * 1.2 = 3.
        if (due.ForIndirectInviter() is { } share && world.Players.Find(inviter.InviterId) is { } elder)
        {
            Pay(elder, deed.PlayerId, isDirect: false, share);
        }
    }

    /// <summary>
    /// Writes the book entry alone and moves nothing. Pay calls it after the transfer; Settlers
    /// calls it with past times.
    /// </summary>
    public void Record(long earnerId, long friendId, bool isDirect, Commission paid, long at) => world.Db.Run($"""
        INSERT INTO referral_income VALUES ({earnerId}, {friendId}, {isDirect}, {paid.Kind}, {paid.ItemId}, {paid.Amount}, {at})
        """);

    /// <summary>
    /// In SQLite a comparison yields 1 or 0, so multiplying by it leaves just today's amounts: 5
    /// from yesterday and 2 from today give Today 2 and Total 7. Without rows both are 0.
    /// </summary>
    public Earnings FromAll(Player earner, bool direct, string itemId) => world.Db.One<Earnings>($"""
        SELECT coalesce(sum(amount * (at >= {world.Calendar.StartOfToday})), 0), coalesce(sum(amount), 0) FROM referral_income
        WHERE earner_id = {earner.Id} AND direct = {direct} AND item = {itemId}
        """)!;

    /// <summary>
    /// Selects by the pair of earner and friend, not by direct, so it serves both kinds of friend.
    /// </summary>
    public Earnings From(Player earner, Player friend, string itemId) => world.Db.One<Earnings>($"""
        SELECT coalesce(sum(amount * (at >= {world.Calendar.StartOfToday})), 0), coalesce(sum(amount), 0) FROM referral_income
        WHERE earner_id = {earner.Id} AND friend_id = {friend.Id} AND item = {itemId}
        """)!;

    /// <summary>The totals, and the latest payments.</summary>
    public ckhysyData Statement(Player earner)
    {
        var lines = world.Db.All<(string Nickname, int Kind, string ItemId, decimal Amount, long At)>($"""
            SELECT nickname, kind, item, amount, at FROM referral_income JOIN players ON players.id = friend_id
            WHERE earner_id = {earner.Id} ORDER BY at DESC LIMIT {StatementLines}
            """).ConvertAll(line => new ckhysyinfo
        {
            money = Print(line.Amount),
            nickname = line.Nickname,
            money_type = line.ItemId == ItemIds.Gem ? ckhysyinfo.InGems : ckhysyinfo.InCash,
            type = line.Kind,
            created_at = line.At,
        });
        return new ckhysyData
        {
            friend_total_gem = Print(FromAll(earner, direct: true, ItemIds.Gem).Total + FromAll(earner, direct: false, ItemIds.Gem).Total),
            friend_total_money = Print(FromAll(earner, direct: true, ItemIds.Cash).Total),
            income_list = new ckhysyinfos { page = 1, size = StatementLines, data = lines },
        };
    }

    private void Pay(Player earner, long friendId, bool isDirect, Commission due)
    {
        // The books take the amount that Move reports, not the one asked for, so that they agree
        // with the ledger. If nothing was moved, there is no entry and no push.
        var paid = world.Ledger.Move(Purse.House, earner.Id, due.ItemId, due.Amount * Commission.FactorOf(earner.ManorRank), "referral");
        if (paid > 0)
        {
            Record(earner.Id, friendId, isDirect, due with { Amount = paid }, world.Calendar.Now);
            world.Pushes.SendBalances(earner.Id);
        }
    }
}

/// <summary>
/// The order matches the two columns that FromAll and From select.
/// </summary>
internal sealed record Earnings(decimal Today, decimal Total);
