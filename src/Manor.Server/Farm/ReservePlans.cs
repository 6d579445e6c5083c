/*
 * Sells plans that take gems at once and pay a fixed amount back for each full day. A holding
 * stores only its type, its purchase time and the days already paid; price, length and daily share
 * come from the Plans table. PayBack, run by the clock, pays the difference between the days
 * elapsed and the days paid, and deletes a holding after its last day. OnOffer gives one record
 * for each plan, Held one for each holding.
 */
using Manor.Protocol;
using Manor.Protocol.Farm;
using Manor.Server.Core;
using Manor.Server.Shared;

namespace Manor.Server.Farm;

/// <summary>Gems left in the beehive come back with interest, a share for every full day.</summary>
internal sealed class ReservePlans(World world)
{
    public const string Schema = """
        CREATE TABLE reserve_plans (
            id INTEGER PRIMARY KEY, player_id INTEGER NOT NULL REFERENCES players, type INTEGER NOT NULL,
            bought_at INTEGER NOT NULL, days_paid INTEGER NOT NULL) STRICT;
        CREATE INDEX reserve_plans_by_player ON reserve_plans (player_id);
        """;

    private const int MostOfAType = 3;

    /// <summary>
    /// Holding.Plan finds a plan at index Type - 1, so types must run from 1 without gaps and in
    /// order. Changing Days or Daily also changes the holdings that are already open.
    /// </summary>
    private static readonly Plan[] Plans =
    [
        new(Type: 1, Price: 50, Days: 5, Daily: 11),
        new(Type: 2, Price: 500, Days: 10, Daily: 56),
        new(Type: 3, Price: 2_000, Days: 20, Daily: 115),
        new(Type: 4, Price: 7_500, Days: 30, Daily: 300),
    ];

    public FcDate OnOffer(long playerId)
    {
        var held = HoldingsOf(playerId);
        return Summary(held, Plans.Select(plan => Describe(plan, held)));
    }

    public FcDate Held(long playerId)
    {
        var held = HoldingsOf(playerId);
        return Summary(held, held.Select(holding =>
        {
            var record = Describe(holding.Plan, held);
            (record.total_inve, record.plan_income) = (record.price, record.income);
            record.total_cashback = holding.DaysPaid * holding.Plan.Daily;
            record.expiry_at = holding.BoughtAt + holding.Plan.Days * Calendar.SecondsInDay;
            return record;
        }));
    }

    public void Buy(long playerId, int type)
    {
        var plan = Array.Find(Plans, plan => plan.Type == type) ?? throw new Refusal("储备计划不存在");
        // Paid-up holdings are deleted, so only open ones count: a fourth of one type is refused
        // until one of the three closes.
        Refusal.If(HoldingsOf(playerId).Count(holding => holding.Type == type) >= MostOfAType, "购买次数已满");
        world.Ledger.Pay(playerId, ItemIds.Gem, plan.Price, "farm.plan");
        Open(playerId, type, daysAgo: 0);
        world.Raise(new Deed(DeedKind.BoughtPlan, playerId));
    }

    /// <summary>Pays every day that has come due, those of a downtime included, and closes the plans that are paid in full.</summary>
    public void PayBack()
    {
        var now = world.Calendar.Now;
        // Selects holdings whose next unpaid day has fully passed, so each has at least one day to
        // pay below.
        var due = world.Db.All<Holding>(
            $"SELECT * FROM reserve_plans WHERE bought_at + (days_paid + 1) * {Calendar.SecondsInDay} <= {now}");
        foreach (var holding in due)
        {
            // Capped at the plan's length: a type 1 holding with 2 days paid, seen 7 days after
            // purchase, counts 5 days and gets 3 * 11 = 33 gems.
            var days = (int)Math.Min(holding.Plan.Days, (now - holding.BoughtAt) / Calendar.SecondsInDay);
            world.Ledger.Grant(holding.PlayerId, ItemIds.Gem, (days - holding.DaysPaid) * holding.Plan.Daily, "farm.payback");
            world.Db.Run($"UPDATE reserve_plans SET days_paid = {days} WHERE id = {holding.Id}");
            // Relies on the days_paid just written, so it must follow the UPDATE.
            world.Db.Run($"DELETE FROM reserve_plans WHERE id = {holding.Id} AND days_paid = {holding.Plan.Days}");
            world.Pushes.SendBalances(holding.PlayerId);
        }
    }

    /// <summary>
    /// Backdated by a third of the length, rounded down: 1, 3, 6 and 10 days. Open marks those days
    /// as paid, so PayBack does not grant them.
    /// </summary>
    public void Furnish(long playerId) => Array.ForEach(Plans, plan => Open(playerId, plan.Type, daysAgo: plan.Days / 3));

    private static FccombDate Describe(Plan plan, List<Holding> held) => new()
    {
        type = plan.Type,
        count = held.Count(holding => holding.Type == plan.Type),
        max_count = MostOfAType,
        price = plan.Price,
        income = plan.Days * plan.Daily,
    };

    private static FcDate Summary(List<Holding> held, IEnumerable<FccombDate> records) =>
        new() { comb_list = [.. records], buy_comb_count = held.Count, total_inve = held.Sum(holding => holding.Plan.Price) };

    private List<Holding> HoldingsOf(long playerId) =>
        world.Db.All<Holding>($"SELECT * FROM reserve_plans WHERE player_id = {playerId} ORDER BY type, id");

    private void Open(long playerId, int type, int daysAgo) => world.Db.Run($"""
        INSERT INTO reserve_plans VALUES (NULL, {playerId}, {type}, {world.Calendar.Now - daysAgo * Calendar.SecondsInDay}, {daysAgo})
        """);

    private sealed record Plan(int Type, int Price, int Days, int Daily);

    /// <summary>
    /// Matches the columns of reserve_plans, which the queries read with SELECT *; keep the two in
    /// step.
    /// </summary>
    private sealed record Holding(long Id, long PlayerId, int Type, long BoughtAt, int DaysPaid)
    {
        public Plan Plan => Plans[Type - 1];
    }
}
