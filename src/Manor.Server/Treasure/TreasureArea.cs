using Manor.Protocol;
using Manor.Protocol.Adventure;
using Manor.Protocol.Treasure;
using Manor.Server.Core;
using Manor.Server.Shared;

namespace Manor.Server.Treasure;

/// <summary>The treasure hunt: numbered shares in ten rooms, and a draw whenever a room has sold them all.</summary>
internal sealed class TreasureArea(World world) : Area
{
    private const string Controller = "ExploreRound";

    // A tap takes a moment to follow what the screen shows: one sooner than this after a new period was shown was meant for the
    // period before it.
    private static readonly TimeSpan Glance = TimeSpan.FromSeconds(1);

    // The third migration once kept the period shown with the player, where one window's look moved another's purchase into a
    // period it never showed; it now makes nothing, and the fourth removes what it made in older data folders.
    private const string NoViewsKept = "DROP TABLE IF EXISTS treasure_views;";

    private readonly Periods periods = new(world);
    private readonly Orders orders = new(world);

    public override IReadOnlyList<string> Migrations => [Periods.Schema, Orders.Schema, NoViewsKept, NoViewsKept];

    public override void Register(Routes routes)
    {
        routes.On<RoomRequest>(Controller, "getRemainTimes", Look);
        routes.On<Purchase>(Controller, "spin", Buy);
        routes.On(Controller, "getExploreCharts", orders.Of);
        routes.On<WinnersRequest>(Controller, "getExploreWinner", (_, request) => orders.Winners(request.win_type));
        routes.On<NumbersRequest>(Controller, "getExpNumbers",
            (player, request) => orders.Numbers(player, Room.Of(request.exp_type), Check.Id(request.period_index, Orders.NoSuchOrder)));
        routes.On<OrderRequest>(Controller, "recReward", (player, request) => orders.Claim(player, Check.Id(request.exp_id, Orders.NoSuchOrder)));
        routes.On<OrderRequest>(Controller, "delExpLog", (player, request) => orders.Delete(player, Check.Id(request.exp_id, Orders.NoSuchOrder)));
        routes.Every(TimeSpan.FromSeconds(2), periods.LetNeighboursBuy);
    }

    /// <summary>Two finished periods in every room. The landowner and the president each won one and lost two.</summary>
    public override void Furnish()
    {
        foreach (var room in Room.All)
        {
            var at = world.Calendar.Now - room.Type * 2_417;
            var buyerId = room.Type switch
            {
                1 or 4 or 7 => Cast.Landowner,
                2 or 3 or 8 => Cast.President,
                _ => world.Random.Pick(Cast.Neighbours),
            };
            periods.Open(room, 1, at - Calendar.SecondsInDay);
            FinishPeriod(room, world.Random.Pick(Cast.Neighbours), wins: true, at - Calendar.SecondsInDay / 2);
            FinishPeriod(room, buyerId, wins: room.Type is 1 or 2, at);
        }
    }

    private void FinishPeriod(Room room, long buyerId, bool wins, long at)
    {
        var opened = periods.Running(room);
        var share = wins ? world.Random.Next(opened.Sold, room.Shares) : world.Random.Next(opened.Sold);
        periods.Draw(periods.Sell(opened, buyerId, opened.Left, at), at, Room.FirstNumber + share);
    }

    private Drdb_Data Look(Player player, LineMemory line, RoomRequest request)
    {
        var sale = periods.Running(Room.Of(request.exp_type));
        line.Of<ShownPeriods>().Show(sale, world.Calendar.Time);
        return new() { exp_type = sale.Room.Type, remain_times = sale.Left, total_num = sale.Room.Shares, period_index = sale.Period };
    }

    /// <summary>
    /// A purchase goes to the period that the window showed, or is refused at no cost once that period has closed: a second tap,
    /// a retry after a lost answer, or another window's purchase would otherwise carry it into the next period, at odds that the
    /// player never saw.
    /// </summary>
    private Dmx_Data Buy(Player player, LineMemory line, Purchase purchase)
    {
        var sale = periods.Running(Room.Of(purchase.exp_type));
        var meant = purchase.period_index ?? PeriodShown(line.Of<ShownPeriods>(), sale);
        Refusal.If(meant > sale.Period, $"第{meant}期还没有开始");
        Refusal.If(meant < sale.Period, $"第{meant}期已结束，请重新进入房间");
        var shares = Check.Count(purchase.exp_num);
        Refusal.If(shares > sale.Left, $"本期只剩{sale.Left}人次");
        world.Ledger.Pay(player.Id, ItemIds.Gem, shares, "treasure.shares");
        world.Raise(new Deed(DeedKind.BoughtShares, player.Id, shares));

        sale = periods.Sell(sale, player.Id, shares, world.Calendar.Now);
        var answer = new Dmx_Data
        {
            period_index = $"{sale.Period}",
            exp_type = sale.Room.Type,
            remain_times = sale.Left,
            total_num = sale.Room.Shares,
        };
        if (sale.Left == 0)
        {
            var (number, winnerId) = periods.Draw(sale, world.Calendar.Now);
            (answer.win_num, answer.win_uuid) = (number, world.Players[winnerId].Uuid);
        }

        return answer;
    }

    /// <summary>
    /// A window that names no period buys into the one that this line was last shown, though not in the moment after a new one
    /// took the place of the last: that tap was made before the player could see it.
    /// </summary>
    private int PeriodShown(ShownPeriods shown, Sale sale)
    {
        var view = shown.Of(sale.Room) ?? throw new Refusal("请先进入夺宝房间");
        Refusal.If(view.Period == sale.Period && view.Replaced && world.Calendar.Time - view.Since < Glance,
            $"第{view.Period}期刚刚开始，请看清后再夺宝");
        return view.Period;
    }

    private sealed record RoomRequest(int exp_type);

    /// <param name="period_index">The period that the window showed; older windows name none.</param>
    private sealed record Purchase(int exp_type, double exp_num, int? period_index);

    private sealed record WinnersRequest(int win_type);

    private sealed record NumbersRequest(string? period_index, int exp_type);

    private sealed record OrderRequest(string? exp_id);
}
