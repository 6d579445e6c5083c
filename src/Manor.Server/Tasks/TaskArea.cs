/*
 * Turns reported deeds into task progress, and finished tasks into rewards. Hear adds to the tally
 * of each matching chore in TaskBook; List, MarkDots and Claim work out from the tallies, whenever
 * asked, whether a chore is done, listed or claimed. Those tallies carry the chore's period, so
 * daily and weekly tasks start afresh without a reset here. Chests are left to ActivityChests,
 * which counts the activity points that Grant tallies.
 */
using Manor.Protocol;
using Manor.Protocol.Account;
using Manor.Protocol.Farm;
using Manor.Protocol.Tables;
using Manor.Server.Core;
using Manor.Server.Shared;

namespace Manor.Server.Tasks;

/// <summary>Tasks advance with the deeds that the other areas report, and pay when they are claimed.</summary>
internal sealed class TaskArea(World world) : Area
{
    private const string Controller = "TaskController";

    private readonly ActivityChests chests = new(world);

    public override void Register(Routes routes)
    {
        routes.On<ListRequest>(Controller, "taskList", List);
        routes.On<ClaimRequest>(Controller, "getTaskReward", Claim);
        routes.On<ChestRequest>(Controller, "getActiveReward",
            (player, request) => chests.Open(player.Id, request.active_type, request.active_index));
    }

    /// <summary>
    /// One deed advances each chore of its kind, listed or not: a feeding counts for 102, 103, 202
    /// and all three featured tasks at once.
    /// </summary>
    public override void Hear(Deed deed)
    {
        foreach (var chore in TaskBook.Chores.Where(chore => chore.Deed == deed.Kind && !Cast.IsNeighbour(deed.PlayerId)))
        {
            // Equality, not >=, refreshes the dots only as the target is reached: for task 103 at
            // the sixth feeding, and not again at the seventh.
            if (world.Tallies.Add(deed.PlayerId, chore.Progress) == chore.Needed)
            {
                world.RedDots.Refresh(deed.PlayerId);
            }
        }
    }

    public override void MarkDots(Player player, RedPiontData dots) =>
        dots.task = TaskBook.Chores.Any(chore => IsDone(player, chore) && IsListed(player, chore) && !IsClaimed(player, chore)) ? 1 : 0;

    private TaskData List(Player player, ListRequest request)
    {
        Refusal.Unless(request.task_type is >= TaskList.Daily and <= TaskList.Special, "任务类型不存在");
        // Math.Min puts types numbered above Special into the Special tab, since a request for
        // such a type is refused above.
        var tab = TaskBook.Chores.Where(chore => Math.Min(chore.Type, TaskList.Special) == request.task_type && IsListed(player, chore));
        return new TaskData { active = chests.Report(player.Id), task_list = [.. tab.Select(chore => Describe(player, chore))] };
    }

    /// <summary>
    /// The progress shown stops at the target, so a chore whose target is 0 shows 0 even when
    /// is_done is 1.
    /// </summary>
    private TaskList Describe(Player player, Chore chore) => new()
    {
        id = chore.Id,
        name = chore.Name,
        type = chore.Type,
        task_value = chore.Target,
        reward = chore.Reward,
        pre_task = chore.After,
        is_rec = IsClaimed(player, chore) ? 1 : 0,
        is_done = IsDone(player, chore) ? 1 : 0,
        done_task = (int)Math.Min(chore.Target, world.Tallies.Get(player.Id, chore.Progress)),
    };

    private List<Item_info> Claim(Player player, ClaimRequest request)
    {
        var chore = TaskBook.Chores.FirstOrDefault(chore => chore.Id == request.task_id && chore.Type == request.type)
            ?? throw new Refusal("任务不存在");
        Refusal.If(IsClaimed(player, chore), "任务奖励已经领取过了");
        Refusal.Unless(IsListed(player, chore) && IsDone(player, chore), "任务还没有完成");
        // This is what makes a second claim fail in the same period; for a featured task it also
        // lets the next one be listed.
        world.Tallies.Add(player.Id, chore.Claimed);
        return Lot.ParseList(chore.Reward).ConvertAll(lot => Grant(player.Id, lot));
    }

    // Activity points lapse with their day or week, so they are tallied and not kept in the ledger.
    private Item_info Grant(long playerId, Lot lot)
    {
        if (lot.ItemId is not (ItemIds.DayActivity or ItemIds.WeekActivity))
        {
            return world.Ledger.Grant(playerId, lot.ItemId, lot.Amount, "task");
        }

        world.Tallies.Add(playerId, lot.ItemId == ItemIds.DayActivity ? Tally.DayActivity : Tally.WeekActivity, lot.Amount);
        return lot.ToItem();
    }

    private bool IsClaimed(Player player, Chore chore) => world.Tallies.Get(player.Id, chore.Claimed) > 0;

    /// <summary>
    /// Either is enough: a player whose GuildId is already set has done task 305 without any deed
    /// being heard.
    /// </summary>
    private bool IsDone(Player player, Chore chore) =>
        chore.IsMetBy?.Invoke(player) == true || world.Tallies.Get(player.Id, chore.Progress) >= chore.Needed;

    /// <summary>One featured task shows at a time: the first that is unclaimed, or else the last.</summary>
    private bool IsListed(Player player, Chore chore)
    {
        // The order in TaskBook decides, not After: once 401 is claimed 402 shows, and when all
        // are claimed 403 stays, marked as claimed.
        var featured = TaskBook.Chores.Where(other => other.Type == TaskList.Featured);
        return chore.Type != TaskList.Featured || chore == (featured.FirstOrDefault(other => !IsClaimed(player, other)) ?? featured.Last());
    }

    private sealed record ListRequest(int task_type);

    private sealed record ClaimRequest(int task_id, int type);

    private sealed record ChestRequest(int active_type, int active_index);
}
