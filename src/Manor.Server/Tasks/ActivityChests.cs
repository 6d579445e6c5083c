/*
 * Reports and opens the chests of a day's or a week's activity. Points and openings are tallies of
 * the same period, so both lapse together. TaskArea adds the points when it pays a task; Open
 * checks them and records the opening, which Report reads back.
 */
using Manor.Protocol.Farm;
using Manor.Protocol.Tables;
using Manor.Server.Core;
using Manor.Server.Shared;

namespace Manor.Server.Tasks;

/// <summary>The five chests that a day's or a week's activity points open.</summary>
internal sealed class ActivityChests(World world)
{
    public active Report(long playerId) => new()
    {
        daily_active_point = (float)world.Tallies.Get(playerId, Tally.DayActivity),
        daily_active_get = Opened(playerId, Period.Day),
        weekly_active_point = (float)world.Tallies.Get(playerId, Tally.WeekActivity),
        weekly_active_get = Opened(playerId, Period.Week),
    };

    public Item_info Open(long playerId, int type, int number)
    {
        Refusal.Unless(type is TaskList.Daily or TaskList.Weekly && number is >= 1 and <= active.Chests, "宝箱不存在");
        var (points, chests) = type == TaskList.Daily
            ? (Tally.DayActivity, TaskBook.DailyChests) : (Tally.WeekActivity, TaskBook.WeeklyChests);
        // Points are compared and not spent, so one total can open several chests: chest 3 needs
        // three times PointsPerChest.
        Refusal.If(world.Tallies.Get(playerId, points) < number * active.PointsPerChest, "活跃点不足");
        // A first opening brings the tally to 1 and passes; a second brings it to 2 and is refused
        // before the grant.
        Refusal.If(world.Tallies.Add(playerId, Chest(number, points.Period)) > 1, "宝箱已经领取过了");
        return world.Ledger.Grant(playerId, chests[number - 1].ItemId, chests[number - 1].Amount, "task.chest");
    }

    private static Tally Chest(int number, Period period) => new($"task.chest.{number}", period);

    private int[] Opened(long playerId, Period period) =>
        [.. Enumerable.Range(1, active.Chests).Where(number => world.Tallies.Get(playerId, Chest(number, period)) > 0)];
}
