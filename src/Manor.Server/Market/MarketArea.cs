/*
 * Assembles the market and exposes it to players. A single OrderBook keeps the orders, and both
 * the desk, which answers players, and the neighbours, who trade on the server's behalf, work
 * through it. Besides the player routes, Register sets two timers: one returns expired orders, the
 * other lets neighbours take fairly priced ones.
 */
using Manor.Server.Core;
using Manor.Server.Shared;

namespace Manor.Server.Market;

/// <summary>Goods for gems between players, through standing orders.</summary>
internal sealed class MarketArea : Area
{
    private const string Controller = "MarketController";

    private readonly World world;
    private readonly OrderBook book;
    private readonly MarketDesk desk;
    private readonly NeighbourTraders neighbours;

    public MarketArea(World world)
    {
        this.world = world;
        book = new OrderBook(world);
        desk = new MarketDesk(world, book);
        neighbours = new NeighbourTraders(world, book);
    }

    public override IReadOnlyList<string> Migrations => [OrderBook.Schema];

    public override void Register(Routes routes)
    {
        routes.On<MarketDesk.Query>(Controller, "marketIndex", Browse);
        routes.On<MarketDesk.Query>(Controller, "sellList", (player, query) => desk.ListStock(player, query.item_type));
        routes.On<MarketDesk.Posting>(Controller, "sellGoods", desk.Post);
        routes.On<MarketDesk.Taking>(Controller, "buyGoods", desk.Take);
        routes.Every(TimeSpan.FromSeconds(1), book.ReturnExpired);
        // An order must first wait out the neighbours' patience of 120 seconds, so a fair one with
        // the default lifetime is taken roughly 120 to 150 seconds after posting.
        routes.Every(TimeSpan.FromSeconds(30), neighbours.TakeFairOrders);
    }

    /// <summary>Two sell orders for each prepared farm, too dear for the neighbours to take.</summary>
    public override void Furnish()
    {
        (long, string)[] offers =
            [(Cast.Landowner, "1006_4"), (Cast.Landowner, "2002_2"), (Cast.President, "1004_3"), (Cast.President, "3005")];
        foreach (var (owner, marketKey) in offers)
        {
            var item = Catalogue.FindByMarketKey(marketKey)!;
            var order = book.Draft(owner, Side.Sell, item.item_id, quantity: 3, Prices.Reference(item) * 1.05m);
            // The goods are granted first, because Post moves them out of the owner's purse into
            // escrow.
            world.Ledger.Grant(owner, [order.Offered], "start");
            book.Post(order);
        }
    }

    // The neighbours fill the stalls when somebody looks, so a server that nobody visits writes no orders.
    private object Browse(Player player, MarketDesk.Query query)
    {
        // Restocking comes before the listing, so that the orders it adds already appear in this
        // answer.
        neighbours.Restock();
        return desk.ListOrders(player, query);
    }
}
