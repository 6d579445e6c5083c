using Manor.Protocol;
using Manor.Server.Core;
using Manor.Server.Shared;
using Manor.Server.Storage;

namespace Manor.Server.Guilds;

/// <summary>Writes each gift into the guilds' books, and pays the officers of the recipient's guild their shares of it.</summary>
internal sealed class GiftShares(World world)
{
    // A gift is two transfers, one for each side, each filed under the guild that its player was in at the time.
    public const string Schema = """
        CREATE TABLE guild_transfers (
            id INTEGER PRIMARY KEY, player_id INTEGER NOT NULL REFERENCES players, guild_id INTEGER NOT NULL,
            other_id INTEGER NOT NULL REFERENCES players, sent INTEGER NOT NULL, amount INTEGER NOT NULL, at INTEGER NOT NULL) STRICT;
        CREATE INDEX guild_transfers_by_player ON guild_transfers (player_id, at);
        CREATE INDEX guild_transfers_by_guild ON guild_transfers (guild_id, at);
        CREATE TABLE guild_shares (
            earner_id INTEGER NOT NULL REFERENCES players, recipient_id INTEGER NOT NULL REFERENCES players,
            amount INTEGER NOT NULL, at INTEGER NOT NULL) STRICT;
        CREATE INDEX guild_shares_by_earner ON guild_shares (earner_id, at);
        """;

    public void Pay(Deed gift)
    {
        foreach (var (earnerId, share) in Record(gift, world.Calendar.Now))
        {
            world.Ledger.Grant(earnerId, ItemIds.Gem, share, "guild.share");
            world.Pushes.SendBalances(earnerId);
        }
    }

    /// <returns>The shares that are due.</returns>
    public List<(long EarnerId, decimal Share)> Record(Deed gift, long at)
    {
        var (giver, recipient) = (world.Players[gift.PlayerId], world.Players[gift.OtherId]);
        world.Db.Run($"""
            INSERT INTO guild_transfers VALUES
                (NULL, {giver.Id}, {giver.GuildId}, {recipient.Id}, TRUE, {gift.Amount}, {at}),
                (NULL, {recipient.Id}, {recipient.GuildId}, {giver.Id}, FALSE, {gift.Amount}, {at})
            """);

        // Shares never exceed the fee. Officers give for free, so two of them could otherwise mint gems by passing one gift to and fro.
        var feeLeft = gift.Fee;
        List<(long, decimal)> shares = [];
        foreach (var earner in world.Players.InGuild(recipient.GuildId))
        {
            if (Math.Min(feeLeft, FixedPoint.Floor(gift.Amount * GuildRules.ShareOf(earner, recipient))) is > 0 and var share)
            {
                world.Db.Run($"INSERT INTO guild_shares VALUES ({earner.Id}, {recipient.Id}, {share}, {at})");
                shares.Add((earner.Id, share));
                feeLeft -= share;
            }
        }

        return shares;
    }
}
