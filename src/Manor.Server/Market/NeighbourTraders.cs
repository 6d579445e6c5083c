using Manor.Protocol.Tables;
using Manor.Server.Core;
using Manor.Server.Shared;

namespace Manor.Server.Market;

/// <summary>
/// Keeps the market alive for a player who is alone. Neighbours never sell below an item's reference price and never buy above it,
/// so nothing can be bought from one of them and sold to another at a profit.
/// </summary>
internal sealed class NeighbourTraders(World world, OrderBook book)
{
    /// <summary>How long a player's order is left to the other players, in seconds.</summary>
    public const int Patience = 120;

    private const string Reason = "market.neighbour";
    private const int Hour = 3600;

    /// <summary>Roughly the most that one of their orders is worth, in gems.</summary>
    private const int OrderWorth = 60;

    /// <summary>Sees that every tradable item has a neighbour's order on each side.</summary>
    public void Restock()
    {
        var stocked = book.Open().Where(order => Cast.IsNeighbour(order.OwnerId)).Select(order => (order.ItemId, order.Side)).ToHashSet();
        foreach (var item in Catalogue.Items.Where(item => item.is_Marketa_Sell == 1))
        {
            foreach (var side in Enum.GetValues<Side>().Where(side => !stocked.Contains((item.item_id, side))))
            {
                var order = Invent(item, side);
                Supply(order.OwnerId, order.Offered);
                book.Post(order);
            }
        }
    }

    /// <summary>Takes the players' orders that have waited long enough at the reference price or better.</summary>
    public void TakeFairOrders()
    {
        var latestExpiry = world.Calendar.Now - Patience + OrderBook.Lifetime;
        foreach (var order in book.Open().Where(order => !Cast.IsNeighbour(order.OwnerId) && order.ExpiresAt <= latestExpiry))
        {
            var reference = Prices.Reference(Catalogue.Item(order.ItemId));
            if (order.Side == Side.Sell ? order.UnitPrice <= reference : order.UnitPrice >= reference)
            {
                var neighbour = world.Random.Pick(Cast.Neighbours);
                Supply(neighbour, order.Wanted);
                book.Take(order, neighbour);
            }
        }
    }

    private Order Invent(Item_info item, Side side)
    {
        var reference = Prices.Reference(item);
        var margin = Math.Round(reference * world.Random.Next(2, 10) / 100, 2);
        var quantity = world.Random.Next(Math.Clamp((int)(OrderWorth / reference), 2, 20)) + 1;
        var price = side == Side.Sell ? reference + margin : reference - margin;
        var lifetime = world.Random.Next(2 * Hour, OrderBook.Lifetime);
        return book.Draft(world.Random.Pick(Cast.Neighbours), side, item.item_id, quantity, price, lifetime);
    }

    // Neighbours do not farm: what they lack comes from the house.
    private void Supply(long neighbour, Lot lot) =>
        world.Ledger.Grant(neighbour, lot.ItemId, Math.Max(0, lot.Amount - world.Ledger.Balance(neighbour, lot.ItemId)), Reason);
}
