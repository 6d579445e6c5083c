/*
 * Answers three reports from guild_transfers and guild_shares without changing them. FlowOf sums
 * what a player sent and received since a given time, and SharesOf sums what an officer earned,
 * split by the member who received the gifts; Totals and Incomes are built on these, while
 * Transfers lists single rows. Neither sum filters by guild, so a player's figures carry over from
 * one guild to the next.
 */
using Manor.Protocol.Guilds;
using Manor.Server.Core;
using Manor.Server.Shared;

namespace Manor.Server.Guilds;

/// <summary>Reads what <see cref="GiftShares"/> wrote: totals, transfers and the president's income.</summary>
internal sealed class GuildBooks(World world)
{
    private const int MostListed = 100;
    /// <summary>
    /// Passed as the start time, this lets through every row whose time is zero or later.
    /// </summary>
    private const long Ever = 0;

    /// <summary>
    /// Worked out on each read instead of being stored, since one GuildBooks serves the routes
    /// across many days.
    /// </summary>
    private long Today => world.Calendar.StartOfToday;

    public WdghData Totals(Player player, GuildRequest request)
    {
        player.MustHold(GuildRole.Member, request.guild_id);
        var guild = new Roster(world)[player.GuildId];
        // The income fields below add up SharesOf over all recipients. An empty dictionary sums to
        // 0, so a player who has earned nothing needs no special case.
        var (ever, today) = (FlowOf(player, Ever), FlowOf(player, Today));
        return new WdghData
        {
            id = guild.Id.OnWire(),
            name = guild.Name,
            qq = player.Qq,
            wechat_num = player.Wechat,
            badge = guild.Badge,
            notice = guild.Notice,
            role = player.GuildRole.OnWire(),
            nickname = player.Nickname,
            avatar = player.Avatar,
            send_sum = (float)ever.Sent,
            rec_sum = (float)ever.Received,
            today_send_sum = (float)today.Sent,
            today_rec_sum = (float)today.Received,
            today_income = (float)SharesOf(player, Today).Values.Sum(),
            sum_income = (float)SharesOf(player, Ever).Values.Sum(),
        };
    }

    /// <summary>The whole guild's transfers of today, each naming its member; or the player's own, each naming the other side.</summary>
    public page_BszsjlData Transfers(Player player, LogRequest request)
    {
        // The player's own guild id is passed, so this turns away players without a guild; the
        // guild_id of the request is not read.
        player.MustHold(GuildRole.Member, player.GuildId);
        // The first column becomes NamedId in both queries. If one member sends 100 gems to
        // another of the same guild, today's list shows two rows, a "send" naming the giver and a
        // "rec" naming the recipient, while the giver's own list shows one "send" naming the
        // recipient.
        var transfers = request.IsForToday
            ? world.Db.All<Transfer>($"""
                SELECT player_id, sent, amount, at FROM guild_transfers WHERE guild_id = {player.GuildId} AND at >= {Today}
                ORDER BY at DESC, id DESC LIMIT {MostListed}
                """)
            : world.Db.All<Transfer>($"""
                SELECT other_id, sent, amount, at FROM guild_transfers WHERE player_id = {player.Id}
                ORDER BY at DESC, id DESC LIMIT {MostListed}
                """);
        return new page_BszsjlData { page = 1, size = MostListed, data = transfers.ConvertAll(Describe) };
    }

    /// <summary>Every member, those who earned the president most first.</summary>
    public syjlData Incomes(Player president, LogRequest request)
    {
        president.MustHold(GuildRole.President, request.guild_id);
        var since = request.IsForToday ? Today : Ever;
        var shares = SharesOf(president, since);
        // Income is looked up by recipient, so it shows what gifts to that member earned the
        // president. A member with no shares gets 0, and a recipient who has left the guild is not
        // listed, though Totals still counts those shares.
        var members = world.Players.InGuild(president.GuildId)
            .ConvertAll(member => Describe(member, FlowOf(member, since), shares.GetValueOrDefault(member.Id)));
        return new syjlData
        {
            lower_count = WireText.OnWire(members.Count),
            lower_list = [.. members.OrderByDescending(member => member.income_sum)],
        };
    }

    private static ghsyjlData Describe(Player member, Flow flow, decimal income) => new()
    {
        uuid = member.Uuid,
        role = member.GuildRole.OnWire(),
        nickname = member.Nickname,
        avatar = member.Avatar,
        income_sum = (float)income,
        trans_send_count = flow.SentCount,
        trans_send_sum = (float)flow.Sent,
        trans_rec_count = flow.ReceivedCount,
        trans_rec_sum = (float)flow.Received,
    };

    private BszsjlData Describe(Transfer transfer)
    {
        var named = world.Players[transfer.NamedId];
        return new BszsjlData
        {
            type = transfer.WasSent ? "send" : "rec",
            nickname = named.Nickname,
            avatar = named.Avatar,
            uuid = named.Uuid,
            gem_num = (float)transfer.Amount,
            created_at = transfer.At,
        };
    }

    /// <summary>
    /// Aggregates without GROUP BY return one row even when nothing matches, which is why the
    /// result is taken as not null. The sums would be NULL in that case, so coalesce makes them 0.
    /// </summary>
    private Flow FlowOf(Player player, long since) => world.Db.One<Flow>($"""
        SELECT count(*) FILTER (WHERE sent), coalesce(sum(amount) FILTER (WHERE sent), 0),
            count(*) FILTER (WHERE NOT sent), coalesce(sum(amount) FILTER (WHERE NOT sent), 0)
        FROM guild_transfers WHERE player_id = {player.Id} AND at >= {since}
        """)!;

    /// <summary>What the officer has earned, by the member whose gifts it came from.</summary>
    private Dictionary<long, decimal> SharesOf(Player earner, long since) => world.Db.All<(long, decimal)>($"""
        SELECT recipient_id, sum(amount) FROM guild_shares WHERE earner_id = {earner.Id} AND at >= {since} GROUP BY recipient_id
        """).ToDictionary();

    /// <summary>
    /// The columns in FlowOf have no names of their own, so the order here must match the order
    /// there.
    /// </summary>
    private sealed record Flow(int SentCount, decimal Sent, int ReceivedCount, decimal Received);

    private sealed record Transfer(long NamedId, bool WasSent, decimal Amount, long At);
}
