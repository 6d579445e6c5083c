/*
 * Stores the open orders and moves the goods and gems behind them. Post puts the owner's offer
 * into escrow and adds the row. From there an order ends in one of two ways: Take exchanges it
 * with another player, or ReturnExpired gives the offer back. Both delete the row and release its
 * escrow, so rows must not be added or removed except through these methods.
 */
using Manor.Server.Core;
using Manor.Server.Shared;

namespace Manor.Server.Market;

/// <summary>The open orders. What each one offers lies in escrow from its posting until it is taken or runs out.</summary>
internal sealed class OrderBook(World world)
{
    // AUTOINCREMENT, because a screen may still show an order that is gone: its id must never come to mean another.
    public const string Schema = """
        CREATE TABLE market_orders (
            id INTEGER PRIMARY KEY AUTOINCREMENT, owner_id INTEGER NOT NULL REFERENCES players, side INTEGER NOT NULL,
            item TEXT NOT NULL, quantity INTEGER NOT NULL, unit_price INTEGER NOT NULL, expires_at INTEGER NOT NULL) STRICT;
        CREATE INDEX market_orders_by_expiry ON market_orders (expires_at);
        """;

    public const int Lifetime = Calendar.SecondsInDay;

    /// <summary>
    /// One purse holds the offers of all orders together; only the rows tell how much of it belongs
    /// to whom.
    /// </summary>
    public static readonly Purse Escrow = Purse.Escrow("market");

    /// <summary>Newest first.</summary>
    public List<Order> Open() =>
        world.Db.All<Order>($"SELECT * FROM market_orders WHERE expires_at > {world.Calendar.Now} ORDER BY id DESC");

    /// <summary>
    /// An order whose time equals the present second is already expired here and due in
    /// ReturnExpired, so it is never both open and returnable.
    /// </summary>
    public Order? Find(long id) =>
        world.Db.One<Order>($"SELECT * FROM market_orders WHERE id = {id} AND expires_at > {world.Calendar.Now}");

    /// <summary>An order that starts now, not yet posted.</summary>
    public Order Draft(long ownerId, Side side, string itemId, int quantity, decimal unitPrice, int lifetime = Lifetime) =>
        new(0, ownerId, side, itemId, quantity, unitPrice, world.Calendar.Now + lifetime);

    public void Post(Order order)
    {
        Move(order.OwnerId, Escrow, order.Offered, "market.post");
        // The database assigns the id, and the order passed in keeps the 0 from Draft. It must be
        // read back through Open or Find before it can be taken.
        world.Db.Run($"""
            INSERT INTO market_orders
            VALUES (NULL, {order.OwnerId}, {order.Side}, {order.ItemId}, {order.Quantity}, {order.UnitPrice}, {order.ExpiresAt})
            """);
        world.Pushes.SendBalances(order.OwnerId);
    }

    /// <summary>
    /// Expects an order just read from Open or Find. For a sale of 3 at 10.5, the taker pays the
    /// owner 31.5 gems and gets the 3 goods from escrow; for a purchase, the goods go to the owner
    /// and the gems come from escrow.
    /// </summary>
    public void Take(Order order, long takerId)
    {
        Refusal.If(order.OwnerId == takerId, "不能与自己的订单交易");
        world.Db.Run($"DELETE FROM market_orders WHERE id = {order.Id}");
        Move(takerId, order.OwnerId, order.Wanted, "market.trade");
        Move(Escrow, takerId, order.Offered, "market.trade");
        // Each party gets a deed of its own, with the other one named as the partner.
        world.Raise(new Deed(DeedKind.Traded, takerId, order.Quantity, order.ItemId, order.OwnerId));
        world.Raise(new Deed(DeedKind.Traded, order.OwnerId, order.Quantity, order.ItemId, takerId));
        world.Pushes.SendBalances(takerId);
        TellOwner(order, "市场订单已成交", $"已成交，{Describe(order.Wanted)}已到账。");
    }

    public void ReturnExpired()
    {
        // Deleting and reading in one statement yields exactly the rows removed, so an offer is
        // not handed back twice.
        foreach (var order in world.Db.All<Order>($"DELETE FROM market_orders WHERE expires_at <= {world.Calendar.Now} RETURNING *"))
        {
            Move(Escrow, order.OwnerId, order.Offered, "market.expire");
            TellOwner(order, "市场订单已到期", $"已到期，{Describe(order.Offered)}已退回。");
        }
    }

    private static string Describe(Lot lot) =>
        FormattableString.Invariant($"{Catalogue.Item(lot.ItemId).item_name}x{lot.Amount:0.####}");

    private void Move(Purse source, Purse target, Lot lot, string reason) =>
        world.Ledger.Move(source, target, lot.ItemId, lot.Amount, reason);

    private void TellOwner(Order order, string title, string outcome)
    {
        // Neighbours are played by the server, so nobody would read their letters or balances.
        if (Cast.IsNeighbour(order.OwnerId))
        {
            return;
        }

        var verb = order.Side == Side.Sell ? "出售" : "求购";
        world.Post.Send(new Letter(order.OwnerId, title, $"您{verb}{Catalogue.Item(order.ItemId).item_name}的订单{outcome}"));
        world.Pushes.SendBalances(order.OwnerId);
    }
}
