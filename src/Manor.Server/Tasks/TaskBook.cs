/*
 * Holds the fixed tables that TaskArea and ActivityChests work from: which deed advances a task,
 * how many it takes and what it pays. A chore names its tallies by its id and the period its type
 * gives, so changing either on an existing row cuts players off from their stored progress and
 * claims. Rewards are text, with an underscore between item id and amount and a bar between lots;
 * a task's reward is parsed at each claim, the chest lists once.
 */
using Manor.Server.Shared;
using static Manor.Protocol.Farm.TaskList;

namespace Manor.Server.Tasks;

/// <summary>The tasks and the activity chests. The ids are stored, so a retired one is never used again.</summary>
internal static class TaskBook
{
    /// <summary>
    /// Featured rows must stay in the order they are to appear. All three count from the first
    /// feeding, so 402 is done at 30 in total, not 30 after 401. A target of 0 still takes one
    /// deed, unless IsMetBy holds.
    /// </summary>
    public static IReadOnlyList<Chore> Chores { get; } =
    [
        new(101, Daily, "完成今日签到", DeedKind.SignedIn, 1, "1010_20|1001_300"),
        new(102, Daily, "喂养一次动物", DeedKind.Fed, 1, "1010_10|1001_200|1201_3"),
        new(103, Daily, "把动物喂得饱饱的", DeedKind.Fed, 6, "1010_20|1001_600|1202_3"),
        new(104, Daily, "升级任意建筑", DeedKind.Upgraded, 1, "1010_20|1002_2"),
        new(105, Daily, "领取管家收益", DeedKind.CollectedButler, 1, "1010_15|1203_3"),
        new(106, Daily, "出售物品", DeedKind.Sold, 1, "1010_15|1204_3"),
        new(107, Daily, "转动大转盘", DeedKind.Spun, 1, "1010_10|1205_3"),
        new(108, Daily, "参加大冒险", DeedKind.Staked, 1, "1010_10|1206_3"),

        new(201, Weekly, "本周签到", DeedKind.SignedIn, 5, "1011_25|1002_10"),
        new(202, Weekly, "喂养动物", DeedKind.Fed, 20, "1011_25|1001_5000"),
        new(203, Weekly, "升级建筑", DeedKind.Upgraded, 3, "1011_20|1302_2"),
        new(204, Weekly, "合成物品", DeedKind.Synthesised, 3, "1011_15|1303_2"),
        new(205, Weekly, "在市场成交", DeedKind.Traded, 2, "1011_15|1007_2"),
        new(206, Weekly, "烹饪菜品", DeedKind.Cooked, 1, "1011_10|1008_1"),
        new(207, Weekly, "参加夺宝", DeedKind.BoughtShares, 1, "1011_10|1009_1"),

        new(301, Special, "完成实名认证", DeedKind.Verified, 0, "1002_20|1009_2") { IsMetBy = player => player.IsVerified },
        new(302, Special, "第一次升级建筑", DeedKind.Upgraded, 0, "1301_1|1302_1|1303_1"),
        new(303, Special, "给建筑换上装饰", DeedKind.Decorated, 0, "1001_2000|1311_1"),
        new(304, Special, "购买一份储备", DeedKind.BoughtPlan, 0, "1002_5|1007_1"),
        new(305, Special, "加入一个公会", DeedKind.JoinedGuild, 0, "1002_20|1008_2") { IsMetBy = player => player.GuildId != 0 },

        new(401, Featured, "牧场学徒：累计喂养", DeedKind.Fed, 3, "1002_10|1001_2000|1009_1"),
        new(402, Featured, "牧场能手：累计喂养", DeedKind.Fed, 30, "1002_50|1001_10000|1321_1") { After = 401 },
        new(403, Featured, "牧场大师：累计喂养", DeedKind.Fed, 200, "1002_200|1001_50000|1341_1") { After = 402 },
    ];

    /// <summary>
    /// The position is the chest's number less one: chest 3 pays the third entry, 1001_1500.
    /// </summary>
    public static IReadOnlyList<Lot> DailyChests { get; } = Lot.ParseList("1001_500|1007_1|1001_1500|1008_1|1002_10");

    public static IReadOnlyList<Lot> WeeklyChests { get; } = Lot.ParseList("1001_3000|1009_1|1002_20|1008_3|1002_60");
}
