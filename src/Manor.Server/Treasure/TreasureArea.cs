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

    private readonly Periods periods = new(world);
    private readonly Orders orders = new(world);

    public override IReadOnlyList<string> Migrations => [Periods.Schema, Orders.Schema, Periods.ViewsSchema];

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

    private Drdb_Data Look(Player player, RoomRequest request)
    {
        var sale = periods.Running(Room.Of(request.exp_type));
        periods.Show(player.Id, sale);
        return new() { exp_type = sale.Room.Type, remain_times = sale.Left, total_num = sale.Room.Shares, period_index = sale.Period };
    }

    private Dmx_Data Buy(Player player, Purchase purchase)
    {
        var sale = periods.Shown(player.Id, Room.Of(purchase.exp_type));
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

    private sealed record RoomRequest(int exp_type);

    private sealed record Purchase(int exp_type, double exp_num);

    private sealed record WinnersRequest(int win_type);

    private sealed record NumbersRequest(string? period_index, int exp_type);

    private sealed record OrderRequest(string? exp_id);
}
