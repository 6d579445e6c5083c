/*
 * Exercises the market through its requests: posting a sale or a wish, taking one, expiry, and the
 * neighbours that trade beside the players. Each test gets its own server, with ann holding 10
 * wheat and bob none. Post puts goods or gems into escrow and returns the request with which
 * another player takes the order through buyGoods. Purse shows what a player has left outside
 * escrow, so a refusal is checked by comparing it before and after. Disposal audits the ledger, so
 * unbalanced trades fail a test too.
 */
using Manor.Protocol;
using Manor.Protocol.Market;
using Manor.Server.Market;
using Manor.Server.Shared;

namespace Manor.Server.Tests.Market;

public sealed class MarketTests : IDisposable
{
    private const string Market = "MarketController";
    private const int Sell = MarketTerms.SellOrder;
    private const int Buy = MarketTerms.BuyOrder;

    /// <summary>Its reference price is 6.</summary>
    private const string Wheat = "1231";

    private readonly TestServer server = new();
    private readonly TestPlayer ann, bob;

    public MarketTests()
    {
        (ann, bob) = (server.Login("ann"), server.Login("bob"));
        ann.Give(Wheat, 10);
    }

    public void Dispose() => server.Dispose();

    [Fact]
    public void Two_players_trade_both_ways_and_every_gem_and_item_is_accounted_for()
    {
        // The first look makes the neighbours post their orders, which are in escrow too.
        Orders(ann, Sell);
        var (gems, escrow) = (ann.Gems, server.World.Ledger.Holdings(OrderBook.Escrow));

        var sale = Post(ann, Sell, 7, 6.35f);
        Assert.Equal((gems, 3), Purse(ann));
        Assert.Equal(3, ann.Pushes<List<MY_MarketItemData>>("MarketController_sellList").Single().Single().item_num);
        bob.Ask(Market, "buyGoods", sale);
        // The whole 7 x 6.35 = 44.45 that bob pays reaches ann; no fee is taken.
        Assert.Equal((gems + 44.45m, 3), Purse(ann));
        Assert.Equal((gems - 44.45m, 7), Purse(bob));

        var wish = Post(ann, Buy, 2, 5.4f);
        // The wish sets aside 2 x 5.4 = 10.8 gems at once, so 44.45 falls to 33.65 before anybody
        // delivers.
        Assert.Equal((gems + 33.65m, 3), Purse(ann));
        bob.Ask(Market, "buyGoods", wish);
        Assert.Equal((gems + 33.65m, 5), Purse(ann));
        Assert.Equal((gems - 33.65m, 5), Purse(bob));

        // The 7 wheat and the 10.8 gems have gone in and out again, which leaves the neighbours'
        // orders alone in escrow.
        Assert.Equal(escrow, server.World.Ledger.Holdings(OrderBook.Escrow));
        // Each trade raises two deeds, the taker's before the owner's, whichever side the order
        // was on.
        Assert.Equal([bob.Id, ann.Id, bob.Id, ann.Id],
            server.Deeds.Where(deed => deed.Kind == DeedKind.Traded).Select(deed => deed.PlayerId));
    }

    [Fact]
    public void An_order_goes_once_and_only_to_somebody_else_who_can_pay()
    {
        var (sale, wish) = (Post(ann, Sell, 2, 6.6f), Post(ann, Buy, 3, 5.4f));

        Assert.Equal("不能与自己的订单交易", ann.Refused(Market, "buyGoods", sale));
        Assert.Equal("4级小麦数量不足", bob.Refused(Market, "buyGoods", wish));
        Assert.Single(Orders(ann, Buy, mine: 1));

        bob.Ask(Market, "buyGoods", sale);
        // A newer sale is open when the old id is tried again, so a spent id must not lead to
        // another order.
        Post(ann, Sell, 2, 6.6f);
        var late = server.Login("cat");
        Assert.Equal("订单已成交或已过期", late.Refused(Market, "buyGoods", sale));
        Assert.Equal(0, late.Balance(Wheat));

        // An id is digits alone, as the server writes it.
        var id = Orders(ann, Sell, mine: 1)[0].id;
        // A lenient number parser could read each of these as the open order's id.
        foreach (var written in (string[])[$"+{id}", $" {id}", $"{id}.0"])
        {
            Assert.Equal("订单已成交或已过期", late.Refused(Market, "buyGoods", new { order_id = written }));
        }
    }

    [Fact]
    public void The_owner_is_told_by_letter_what_each_side_of_a_trade_brought_in()
    {
        List<Letter> letters = [];
        server.World.Post.Sent += letters.Add;
        var (sale, wish) = (Post(ann, Sell, 7, 6.35f), Post(ann, Buy, 2, 5.4f));

        bob.Ask(Market, "buyGoods", sale);
        bob.Ask(Market, "buyGoods", wish);

        // Both letters go to ann, who posted the orders; bob, who took them, gets none.
        Assert.Equal(
            [
                (ann.Id, "市场订单已成交", "您出售4级小麦的订单已成交，宝石x44.45已到账。"),
                (ann.Id, "市场订单已成交", "您求购4级小麦的订单已成交，4级小麦x2已到账。"),
            ],
            letters.Select(letter => (letter.To, letter.Title, letter.Body)));
    }

    [Fact]
    public void Twenty_orders_may_be_open_at_once_and_the_next_takes_nothing()
    {
        // With 20 wheat, ten sales leave 10 in hand, so the next sale is refused for the limit and
        // not for missing stock.
        ann.Give(Wheat, 10);
        for (var order = 0; order < MarketDesk.MostOpenOrders; order++)
        {
            Post(ann, order % 2 == 0 ? Sell : Buy, 1, 6);
        }

        var before = Purse(ann);
        Assert.Equal("最多同时发布20个订单", ann.Refused(Market, "sellGoods", new { item_id = Wheat, item_num = 1, sell_type = Sell, unit_price = 6 }));
        Assert.Equal("最多同时发布20个订单", ann.Refused(Market, "sellGoods", new { item_id = Wheat, item_num = 1, sell_type = Buy, unit_price = 6 }));
        Assert.Equal(before, Purse(ann));
        Assert.Equal(20, Orders(ann, Sell, mine: 1).Count + Orders(ann, Buy, mine: 1).Count);

        // A trade frees a place.
        bob.Ask(Market, "buyGoods", new { order_id = Orders(ann, Sell, mine: 1)[0].id });
        Post(ann, Sell, 1, 6);
    }

    /// <summary>
    /// Most rows sit just past a limit. Ann has 10 wheat, so 11 is too many; wheat's band is 5.4 to
    /// 6.6, so 5.39 and 6.61 miss it. A quantity of 9999 is valid and fails only on its cost of
    /// 59994 gems, while 10000 is no valid quantity. The price 1e39 exceeds what a float can hold
    /// and must still get the ordinary refusal.
    /// </summary>
    [Theory]
    [InlineData(Wheat, Sell, 0, 6, "请输入正确的数量")]
    [InlineData(Wheat, Buy, -1, 6, "请输入正确的数量")]
    [InlineData(Wheat, Sell, 1.5, 6, "请输入正确的数量")]
    [InlineData(Wheat, Buy, 10000, 6, "请输入正确的数量")]
    [InlineData(Wheat, Sell, 11, 6, "4级小麦数量不足")]
    [InlineData(Wheat, Buy, 9999, 6, "宝石数量不足")]
    [InlineData(Wheat, Sell, 1, 6.61, "单价须在5.4至6.6之间")]
    [InlineData(Wheat, Buy, 1, 5.39, "单价须在5.4至6.6之间")]
    [InlineData(Wheat, Sell, 1, 1e39, "单价须在5.4至6.6之间")]
    [InlineData(Wheat, 3, 1, 6, "订单类型有误")]
    [InlineData(ItemIds.Gold, Sell, 1, 0, "该物品不可交易")]
    public void A_bad_order_is_refused_without_effect(string item_id, int sell_type, double item_num, double unit_price, string refusal)
    {
        var before = Purse(ann);

        Assert.Equal(refusal, ann.Refused(Market, "sellGoods", new { item_id, item_num, sell_type, unit_price }));
        Assert.Equal(before, Purse(ann));
        Assert.Empty(Orders(ann, Sell, mine: 1).Concat(Orders(ann, Buy, mine: 1)));
    }

    /// <summary>
    /// The float products need not equal the exact decimal ends of the band, so InBand has to
    /// accept them and return the exact value, such as 5.4 and 6.6 for wheat.
    /// </summary>
    [Fact]
    public void Both_ends_of_every_band_are_allowed_as_the_client_works_them_out() =>
        Assert.All(Catalogue.Items.Where(item => item.is_Marketa_Sell == 1), item =>
        {
            Assert.Equal(Prices.Reference(item) * 0.9m, Prices.InBand(item, 0.9f * item.msell_price));
            Assert.Equal(Prices.Reference(item) * 1.1m, Prices.InBand(item, 1.1f * item.msell_price));
        });

    [Fact]
    public void An_order_that_runs_out_while_the_server_is_off_cannot_be_taken_and_is_given_back()
    {
        var before = Purse(ann);
        var sale = Post(ann, Sell, 4, 6.5f);
        Post(ann, Buy, 4, 5.5f);

        server.Restart(downtime: TimeSpan.FromDays(1));
        // This comes before the test's first tick after the restart, so the order must be refused
        // by its age, even if it has not been given back yet.
        server.Login("bob").Refused(Market, "buyGoods", sale);
        server.RunFor(2);

        // Ann need not log in again, because her balances are read from the restarted server's
        // ledger by her id.
        Assert.Equal(before, Purse(ann));
    }

    [Fact]
    public void Neighbours_keep_every_item_on_both_sides_and_filters_narrow_the_list()
    {
        var tradable = Catalogue.Items.Where(item => item.is_Marketa_Sell == 1).Select(item => item.item_id).Order();
        Orders(ann, Sell);
        server.Advance(TimeSpan.FromDays(2));

        // Comparing sorted ids catches a missing item and a second order for the same item alike.
        Assert.Equal(tradable, Orders(ann, Sell).Select(order => order.item_id).Order());
        Assert.Equal(tradable, Orders(ann, Buy).Select(order => order.item_id).Order());
        // Neighbours ask more than the reference price and, below, offer less, so trading with
        // them back and forth earns nothing.
        Assert.All(Orders(ann, Sell), order => Assert.InRange(order.unit_price / Catalogue.Item(order.item_id).msell_price, 1.001, 1.1));
        Assert.All(Orders(ann, Buy), order => Assert.InRange(order.unit_price / Catalogue.Item(order.item_id).msell_price, 0.9, 0.999));
        Assert.Equal([6, 6, 6, 6, 6], Orders(ann, Buy, type: 9).Select(order => order.product_type));
        // Filters add up: 1095 is named too, but naming an id does not bring it back by itself.
        Assert.Equal([Wheat], Orders(ann, Sell, type: 3, ids: [Wheat, "1095"]).Select(order => order.item_id));
    }

    [Fact]
    public void Neighbours_take_fair_orders_after_a_wait_and_leave_the_others()
    {
        // On each side one order is at the reference price of 6 and one is a cent worse for
        // whoever takes it.
        foreach (var (side, price) in new[] { (Sell, 6), (Sell, 6.01f), (Buy, 6), (Buy, 5.99f) })
        {
            Post(ann, side, 1, price);
        }

        server.Advance(TimeSpan.FromSeconds(NeighbourTraders.Patience - 30));
        Assert.Equal(2, Orders(ann, Sell, mine: 1).Count);

        server.Advance(TimeSpan.FromSeconds(30));
        Assert.Equal([6.01f, 5.99f], Orders(ann, Sell, mine: 1).Concat(Orders(ann, Buy, mine: 1)).Select(order => order.unit_price));
        // From 10 wheat, two posted sales take 2 and the filled wish brings 1; the unsold one
        // stays in escrow.
        Assert.Equal(9, ann.Balance(Wheat));
    }

    private static (decimal Gems, decimal Wheat) Purse(TestPlayer player) => (player.Gems, player.Balance(Wheat));

    /// <summary>
    /// With mine at 0 this lists the market, at 1 the player's own orders. Type 1 lets every kind
    /// of item through, and no ids means no narrowing by id.
    /// </summary>
    private static List<MarketItemData> Orders(TestPlayer player, int side, int mine = 0, int type = 1, string[]? ids = null) =>
        player.Ask<List<MarketItemData>>(Market, "marketIndex",
            new { sell_type = side, item_type = type, is_my = mine, item_ids = ids ?? [] });

    /// <returns>The request that takes the order.</returns>
    private static object Post(TestPlayer player, int side, int quantity, float price)
    {
        player.Ask(Market, "sellGoods", new { item_id = Wheat, item_num = quantity, sell_type = side, unit_price = price });
        // The first of the player's orders on that side is surely the new one only while no other
        // is open there, so tests that use the result post one order a side.
        return new { order_id = Orders(player, side, mine: 1)[0].id };
    }
}
