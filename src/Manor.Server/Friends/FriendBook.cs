/*
 * Answers the client's questions about a player's friends and raises the player's manor rank.
 * Friendship is only the inviter_id on a player's row: direct friends name the player there,
 * indirect ones name a direct friend. Head counts come from that column, income from Referrals,
 * and opened scenes from the table that NoteScene fills.
 */
using Manor.Protocol;
using Manor.Protocol.Friends;
using Manor.Server.Core;
using Manor.Server.Shared;

namespace Manor.Server.Friends;

/// <summary>Who invited whom. A friend counts as valid once they have passed the real-name check.</summary>
internal sealed class FriendBook(World world)
{
    public const string Schema = """
        CREATE TABLE friend_scenes (
            player_id INTEGER NOT NULL REFERENCES players, item TEXT NOT NULL, PRIMARY KEY (player_id, item)) STRICT, WITHOUT ROWID;
        """;

    private const int Direct = 1;
    private const int Indirect = 2;

    private readonly Referrals referrals = new(world);

    /// <summary>
    /// The primary key covers player and item, so noting the same scene again changes nothing.
    /// </summary>
    public void NoteScene(long playerId, string itemId) =>
        world.Db.Run($"INSERT OR IGNORE INTO friend_scenes VALUES ({playerId}, {itemId})");

    public HYSYdata Summary(Player player)
    {
        var (invited, valid) = CountInvited(player);
        var gems = referrals.FromAll(player, direct: true, ItemIds.Gem);
        var cash = referrals.FromAll(player, direct: true, ItemIds.Cash);
        // Indirect cash is not asked for, because Commission.ForIndirectInviter passes on gems
        // alone.
        var indirectGems = referrals.FromAll(player, direct: false, ItemIds.Gem);
        return new HYSYdata
        {
            lower_count = Referrals.Print(invited),
            valid_lower_count = Referrals.Print(valid),
            agent_level = player.ManorRank,
            money = (float)world.Ledger.Balance(player.Id, ItemIds.Cash),
            direct_today_gem = (float)gems.Today,
            direct_total_gem = (float)gems.Total,
            direct_today_money = (float)cash.Today,
            direct_total_money = (float)cash.Total,
            nodirect_today_gem = (float)indirectGems.Today,
            nodirect_total_gem = (float)indirectGems.Total,
        };
    }

    /// <summary>
    /// Climbs one rank a call and uses up no friends. The new rank also feeds Commission.FactorOf,
    /// so it can raise later commissions: from rank 3 to 4 the factor goes from 1.2 to 1.5.
    /// </summary>
    public zyLvdata Promote(Player player)
    {
        var next = ManorRank.Above(player.ManorRank) ?? throw new Refusal("庄园已满级");
        // Zero or less means the threshold is met: if 10 are needed and 7 are valid, 3 are missing
        // and the call is refused.
        var missing = next.ValidFriends - CountInvited(player).Valid;
        Refusal.If(missing > 0, $"还需{missing}位有效好友才能晋升");
        world.Players.Update(player.Id, stored => stored with { ManorRank = next.Level });
        return new zyLvdata { agent_level = next.Level };
    }

    /// <summary>A page of direct or indirect friends, the newest first.</summary>
    public ListFriendData List(Player player, int kind, int page)
    {
        // The choice of list below treats whatever is not Direct as indirect, so other numbers
        // must be stopped here.
        Refusal.Unless(kind is Direct or Indirect, "好友类型不存在");
        // Both lists are read in full whichever is shown, since the answer carries both counts.
        // The id settles ties in created_at, which keeps a friend from drifting between pages.
        var direct = world.Db.All<long>($"SELECT id FROM players WHERE inviter_id = {player.Id} ORDER BY created_at DESC, id");
        var indirect = world.Db.All<long>($"""
            SELECT id FROM players WHERE inviter_id IN (SELECT id FROM players WHERE inviter_id = {player.Id}) ORDER BY created_at DESC, id
            """);
        var (limit, offset) = Check.Page(page);
        // An offset too large for an int is clamped instead of wrapping to a negative one, which
        // Skip would treat as the start. A page far past the end is therefore empty.
        var shown = (kind == Direct ? direct : indirect).Skip(int.CreateSaturating(offset)).Take(limit);
        return new ListFriendData
        {
            one_level_count = direct.Count,
            two_level_count = indirect.Count,
            list = new listFriend { page = page, siz = limit, data = [.. shown.Select(id => Describe(player, world.Players[id]))] },
        };
    }

    /// <summary>
    /// The sum over no rows is NULL in SQL, so coalesce turns it into 0 for a player without
    /// friends.
    /// </summary>
    private (int Invited, int Valid) CountInvited(Player player) =>
        world.Db.One<(int, int)>($"SELECT count(*), coalesce(sum(verified), 0) FROM players WHERE inviter_id = {player.Id}");

    /// <summary>
    /// The head counts are the friend's own invitations, while the income is what this friend
    /// brought the earner. It costs several queries a friend, but runs just for those left after
    /// Skip and Take.
    /// </summary>
    private FriendInfo Describe(Player earner, Player friend)
    {
        var (invited, valid) = CountInvited(friend);
        var (cash, gems) = (referrals.From(earner, friend, ItemIds.Cash), referrals.From(earner, friend, ItemIds.Gem));
        return new FriendInfo
        {
            uuid = friend.Uuid,
            nickname = friend.Nickname,
            avatar = friend.Avatar,
            is_vip = friend.IsVip ? "1" : "0",
            one_lower_num = Referrals.Print(invited),
            valid_lower_num = Referrals.Print(valid),
            daily_higher_money_income = Referrals.Print(cash.Today),
            daily_higher_gem_income = Referrals.Print(gems.Today),
            higher_money = Referrals.Print(cash.Total),
            higher_gem = Referrals.Print(gems.Total),
            created_at = friend.CreatedAt,
            scene = ScenesOf(friend),
        };
    }

    // The keys run in the order of the client's icons (city, island, wilderness, fields, snow), which is not that of the items.
    private SceneData ScenesOf(Player friend)
    {
        var opened = world.Db.All<string>($"SELECT item FROM friend_scenes WHERE player_id = {friend.Id}");
        // 1 stands for opened and 2 for not: a friend who opened only item 1102 gets S1100 = 1 and
        // 2 in the other keys.
        int State(string itemId) => opened.Contains(itemId) ? 1 : 2;
        return new SceneData
        {
            S1100 = State("1102"),
            S1101 = State("1101"),
            S1102 = State("1103"),
            S1103 = State("1104"),
            S1104 = State("1100")
        };
    }
}
