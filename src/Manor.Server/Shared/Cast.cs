/*
 * Defines the built-in players and creates them in a new database. Other code refers to them by
 * fixed ids, while Create takes the ids that the player store hands out, so the two agree only if
 * creation starts at the first id and keeps the order given here. The neighbours follow the three
 * prepared accounts as one unbroken range.
 */
using Manor.Protocol;
using Manor.Server.Core;

namespace Manor.Server.Shared;

/// <summary>The players that every database starts with: three prepared accounts, and the neighbours whom the server plays.</summary>
internal static class Cast
{
    public const long Newcomer = 100001;
    public const long Landowner = 100002;
    public const long President = 100003;

    private const long FirstNeighbour = 100004;
    private const string Reason = "start";

    private static readonly string[] NeighbourNames =
    [
        "麦田守望", "桃花小满", "南山采菊", "稻香阿公", "青柠汽水", "牧云姑娘", "蜂蜜罐子", "竹篱听雨",
        "红薯大叔", "溪边浣纱", "向阳花开", "糯米团子", "松间明月", "放牛阿宝", "半亩荷塘", "橘子熟了",
        "风车磨坊", "杏花微雨", "南瓜马车", "茶山小妹", "芦花飞飞", "谷雨先生", "草莓园长", "炊烟袅袅",
    ];

    /// <summary>
    /// The 24 names give ids 100004 to 100027. The position in this list is also how sample letters
    /// name their senders, so reordering the names changes who wrote them.
    /// </summary>
    public static IReadOnlyList<long> Neighbours { get; } = [.. NeighbourNames.Select((_, index) => FirstNeighbour + index)];

    /// <summary>What every new farm starts with.</summary>
    public static IReadOnlyList<Lot> StarterKit { get; } = [new(ItemIds.Gold, 5_000), new(ItemIds.Gem, 100)];

    public static bool IsNeighbour(long playerId) => playerId >= FirstNeighbour && playerId < FirstNeighbour + NeighbourNames.Length;

    public static void Create(World world)
    {
        // The newcomer skips Settle and gets only the starter kit, like a fresh registration.
        world.Ledger.Grant(world.Players.Create("新来的农夫").Id, StarterKit, Reason);
        Settle(world, "金穗庄主", daysAgo: 120, vipDays: 0, Wealth(gold: 5_000_000, gems: 2_000_000, cash: 288, tickets: 30));
        Settle(world, "丰收会长", daysAgo: 200, vipDays: 365, Wealth(gold: 800_000, gems: 50_000, cash: 66, tickets: 10));

        // Ages fall from 100 days for the first neighbour to 100 - 4 × 23 = 8 for the last; more
        // than 26 names would put creation times in the future. Every fourth neighbour, from the
        // first on, is a VIP.
        foreach (var (index, name) in NeighbourNames.Index())
        {
            var purse = Wealth(gold: 100_000_000, gems: 10_000_000, cash: 0, tickets: 0);
            Settle(world, name, daysAgo: 100 - 4 * index, vipDays: index % 4 == 0 ? 3650 : 0, purse);
        }
    }

    private static void Settle(World world, string nickname, int daysAgo, int vipDays, Lot[] purse)
    {
        var now = world.Calendar.Now;
        var id = world.Players.Create(nickname).Id;
        // Backdates the account after its creation. A VipUntil of 0 stands for no VIP time at all,
        // rather than for one that ends now.
        world.Players.Update(id, player => player with
        {
            CreatedAt = now - daysAgo * Calendar.SecondsInDay,
            VipUntil = vipDays == 0 ? 0 : now + vipDays * Calendar.SecondsInDay,
            IsVerified = true,
            Qq = $"80{id}",
            Wechat = $"manor{id}",
        });
        world.Ledger.Grant(id, purse, Reason);
    }

    private static Lot[] Wealth(int gold, int gems, int cash, int tickets) =>
    [
        new(ItemIds.Gold, gold), new(ItemIds.Gem, gems), new(ItemIds.Cash, cash),
        new(ItemIds.RefineTicket, tickets), new(ItemIds.LotteryTicket, tickets), new(ItemIds.SignTicket, tickets),
    ];
}
