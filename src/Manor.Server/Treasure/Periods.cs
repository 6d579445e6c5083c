using Manor.Server.Core;
using Manor.Server.Shared;

namespace Manor.Server.Treasure;

/// <summary>The period that a room is selling.</summary>
internal sealed record Sale(Room Room, int Period, int Sold)
{
    public int Left => Room.Shares - Sold;
}

/// <summary>Sells each room's shares in order, draws when the last is gone, and plays the neighbours.</summary>
internal sealed class Periods(World world)
{
    public const string Schema = """
        CREATE TABLE treasure_periods (
            room INTEGER NOT NULL, period INTEGER NOT NULL, sold INTEGER NOT NULL DEFAULT 0, neighbour_due INTEGER,
            win_number INTEGER, win_order INTEGER, drawn_at INTEGER, PRIMARY KEY (room, period)) STRICT, WITHOUT ROWID;
        CREATE INDEX treasure_periods_due ON treasure_periods (neighbour_due) WHERE neighbour_due IS NOT NULL;
        """;

    // The dialog does not follow other people's purchases, so a player gets a while in which what it shows stays true.
    private const int SecondsAfterPlayer = 30;
    private const int SecondsBetweenNeighbours = 10;
    private const int LargestOpeningOrder = 300;

    public Sale Running(Room room)
    {
        var (period, sold) = world.Db.One<(int, int)>(
            $"SELECT period, sold FROM treasure_periods WHERE room = {room.Type} ORDER BY period DESC LIMIT 1");
        return new Sale(room, period, sold);
    }

    /// <summary>Starts a period with one neighbour in it. It then rests until a player joins.</summary>
    public void Open(Room room, int period, long at)
    {
        world.Db.Run($"INSERT INTO treasure_periods (room, period) VALUES ({room.Type}, {period})");
        var shares = world.Random.Next(1, Math.Min(room.Shares * 3 / 10, LargestOpeningOrder) + 1);
        Sell(new Sale(room, period, 0), world.Random.Pick(Cast.Neighbours), shares, at);
    }

    /// <summary>Records an order, which the caller has checked and been paid for.</summary>
    public Sale Sell(Sale sale, long buyerId, int shares, long at)
    {
        world.Db.Run($"""
            INSERT INTO treasure_orders (player_id, room, period, first_number, shares, created_at)
            VALUES ({buyerId}, {sale.Room.Type}, {sale.Period}, {Room.FirstNumber + sale.Sold}, {shares}, {at})
            """);
        sale = sale with { Sold = sale.Sold + shares };
        world.Db.Run($"UPDATE treasure_periods SET sold = {sale.Sold} WHERE room = {sale.Room.Type} AND period = {sale.Period}");
        if (!Cast.IsNeighbour(buyerId))
        {
            CallNeighbour(sale, at + SecondsAfterPlayer);
        }

        return sale;
    }

    /// <summary>Ends a sold-out period and opens the next.</summary>
    /// <param name="number">The winning number; drawn by lot unless given.</param>
    public (int Number, long WinnerId) Draw(Sale sale, long at, int? number = null)
    {
        number ??= Room.FirstNumber + world.Random.Next(sale.Room.Shares);
        var (orderId, winnerId) = world.Db.One<(long, long)>($"""
            SELECT id, player_id FROM treasure_orders
            WHERE room = {sale.Room.Type} AND period = {sale.Period} AND {number} BETWEEN first_number AND first_number + shares - 1
            """);
        world.Db.Run($"""
            UPDATE treasure_periods SET win_number = {number}, win_order = {orderId}, drawn_at = {at}, neighbour_due = NULL
            WHERE room = {sale.Room.Type} AND period = {sale.Period}
            """);
        Open(sale.Room, sale.Period + 1, at);
        return (number.Value, winnerId);
    }

    /// <summary>In each period that a player has joined, a neighbour now and then takes a tenth to a fifth of the shares.</summary>
    public void LetNeighboursBuy()
    {
        var now = world.Calendar.Now;
        foreach (var type in world.Db.All<int>($"SELECT room FROM treasure_periods WHERE neighbour_due <= {now}"))
        {
            var sale = Running(Room.Of(type));
            var wish = world.Random.Next(sale.Room.Shares / 10, sale.Room.Shares / 5 + 1);
            sale = Sell(sale, world.Random.Pick(Cast.Neighbours), Math.Min(wish, sale.Left), now);
            if (sale.Left == 0)
            {
                Draw(sale, now);
            }
            else
            {
                CallNeighbour(sale, now + SecondsBetweenNeighbours);
            }
        }
    }

    private void CallNeighbour(Sale sale, long due) =>
        world.Db.Run($"UPDATE treasure_periods SET neighbour_due = {due} WHERE room = {sale.Room.Type} AND period = {sale.Period}");
}
