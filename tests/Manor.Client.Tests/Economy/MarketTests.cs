/*
 * Checks the market: posting orders, buying, selling, sorting, tabs and the filter. The
 * constructor opens the market for the landowner, and two tests add a second player in the same
 * world. Orders come from the server or are pushed as an answer to the index request, which lets a
 * test choose price, type and time left. Rows gives the order ids as shown, and OpenSale opens the
 * sale dialog on a known stock. What was asked of the server is read from the requests sent.
 */
using Manor.Client.Screens.Economy.Market;
using Manor.Protocol.Market;
using Newtonsoft.Json;

namespace Manor.Client.Tests.Economy;

public sealed class MarketTests : IDisposable
{
    private const string Index = "MarketController_marketIndex";
    private const string Posting = "MarketController_sellGoods";

    private readonly TestWorld world = new();
    private readonly HeadlessGame game;

    public MarketTests() => game = world.Play("landowner").Tap("Tog2");

    public void Dispose() => world.Dispose();

    [Fact]
    public void One_player_asks_for_goods_another_buys_them_from_a_neighbour_and_sells_them_on()
    {
        var other = world.Play("president");
        var (mine, theirs) = (game.Player.bsNum, other.Player.bsNum);
        game.Tap("btn_WantBuy").Tap("Tog_item4");
        game.Tap("btn_select", game.Shown<MyMarkeCell>().Single(cell => cell.AddData.item_id == "1099")).Tap("btn_qd");
        // The 5 gems are taken when the request is posted, before anyone has delivered the goods.
        Assert.Equal(mine - 5, game.Player.bsNum);

        other.Tap("Tog2").Tap("Tog_item4").Tap("btn_sx").Tap("Tog_Item_3 (0)").Tap("Tog_Item_3 (4)").Tap("btn_ESC");
        // Picks an order that is not the buyer's own, and notes its price before the purchase
        // removes the row.
        var offer = other.Shown<JYSCMarketCell>().First(row => row.AddData.is_my == 0);
        var cost = offer.AddData.total_price;
        // Tog_Buy lists what others ask for. The list is scrolled so that the first player's
        // request comes into view.
        other.Tap("btn_buy", offer).Tap("Tog_Buy").Scroll(other.Panel<PanelJYSC>(), 10);
        other.Tap("btn_sell", other.Shown<JYSCMarketCell>().First(row => row.AddData.item_id == "1099"));

        // The second player paid the neighbour and got the 5 gems for passing the goods on. Prices
        // are fractions, hence the tolerance.
        Assert.Equal(theirs - cost + 5, other.Player.bsNum, tolerance: 0.01);
        Assert.Empty(Rows(game.Tap("btn_MyBuy")));
        Assert.Contains(game.Tap("btn_WantSell").Tap("Tog_item1").Shown<MyMarkeCell>(), cell => cell.AddData.item_id == "1099");
    }

    [Fact]
    public void Orders_are_sorted_and_tabbed_and_those_taken_or_run_out_stay_gone()
    {
        var now = (int)world.Clock.GetUtcNow().ToUnixTimeSeconds();
        // The null entry must be skipped without harm to the rest. Buyers' offers are shown from
        // the highest price, 3, 2, 1, and goods on sale from the lowest, 1, 2, 3.
        MarketItemData?[] orders = [Order("dear", 3, 6, 99), null, Order("cheap", 1, 3, 99), Order("brief", 2, 4, 2)];
        game.Tap("Tog_Buy").Wire.Push(Index, orders);
        Assert.Equal(["dear", "brief", "cheap"], Rows(game.Frames(2)));
        game.Tap("Tog_Sell").Wire.Push(Index, orders);
        Assert.Equal(["cheap", "brief", "dear"], Rows(game.Frames(2)));

        // The first row is the cheap order, which the server does not know, so it goes with the
        // toast. The wait of 4.5 seconds also outlasts the 2 seconds of the brief one, which
        // leaves the dear one.
        game.Tap("btn_buy", game.Shown<JYSCMarketCell>()[0]).Wait(4.5f);
        Assert.Equal(["订单已成交或已过期"], game.Toasts);
        Assert.Equal(["dear"], Rows(game));
        // The order left has type 6, which belongs to Tog_item4 and not to Tog_item2.
        Assert.Empty(Rows(game.Tap("Tog_item2")));
        Assert.Equal(["dear"], Rows(game.Tap("Tog_item4")));

        MarketItemData Order(string id, float price, int type, int seconds) =>
            new() { id = id, item_id = "unknown", unit_price = price, product_type = type, sell_type = 1, expiry_at = now + seconds };
    }

    [Fact]
    public void The_tabs_sort_the_own_orders_even_when_they_were_opened_from_the_stock()
    {
        Assert.Equal(2, Rows(game.Tap("btn_WantSell").Tap("btn_MySell").Tap("Tog_item1")).Count);
        Assert.Single(Rows(game.Tap("Tog_item3")));
    }

    /// <summary>
    /// The stock is 7 and the reference price 10, so the price may run from 9 to 11. Thus 100 at 20
    /// is sent as 7 at 11, and 0 at 5 as 1 at 9, while 3 at 10.5 lies within both limits and is
    /// sent unchanged.
    /// </summary>
    [Theory]
    [InlineData("100", "20", 7, 11)]
    [InlineData("0", "5", 1, 9)]
    [InlineData("", "", 1, 9)]
    [InlineData("3", "10.5", 3, 10.5)]
    public void An_order_is_held_to_the_stock_and_the_price_band(string quantity, string price, int sentQuantity, float sentPrice)
    {
        Assert.Contains("9-11", game.Texts(OpenSale()));
        game.Type("quantity", quantity).Type("price", price).Tap("btn_qd");

        var sent = game.Wire.Sent.Single(request => request.Ext == Posting).Data;
        Assert.Equal((sentQuantity, 1, sentPrice), ((int)sent["item_num"]!, (int)sent["sell_type"]!, (float)sent["unit_price"]!));
        Assert.False(game.Shows<PanelJYSC_MySellAndbuy>());
    }

    /// <summary>
    /// A quantity must be whole. As a price, 1e39 is well formed but lies beyond the largest float,
    /// about 3.4e38, and NaN would slip through plain comparisons with the limits.
    /// </summary>
    [Theory]
    [InlineData("quantity", "1.5")]
    [InlineData("price", ".")]
    [InlineData("price", "NaN")]
    [InlineData("price", "1e39")]
    public void A_text_that_is_no_number_sends_nothing(string field, string text)
    {
        var input = OpenSale().Node.Find(field)!.Require<InputField>();
        // Sets the text on the field itself, so that it reaches the dialog's own check without
        // being typed.
        game.Run(() => input.Text = text);
        game.Tap("btn_qd");

        Assert.Equal(0, game.Wire.CountOf(Posting));
        Assert.True(game.Shows<PanelJYSC_MySellAndbuy>());
    }

    [Fact]
    public void The_filter_asks_for_each_ticked_kind_at_each_ticked_level_and_starts_afresh()
    {
        Assert.Equal(["无法筛选全部选项!!"], game.Tap("btn_sx").Toasts);

        // One tap in each group adds to the tick already there, which gives two kinds at two
        // levels. In the ids the last digit, 1 or 3, is the kind and the one before it, 1 or 2,
        // the level: four ids in all.
        game.Tap("Tog_Buy").Tap("Tog_item2").Tap("btn_sx").Tap("Tog_Item_ (2)").Tap("Tog_Lv_ (1)").Tap("btn_ESC1");
        Assert.Equal("""{"sell_type":2,"item_type":3,"is_my":0,"item_ids":["1211","1221","1213","1223"]}""", LastQuery());
        Assert.Equal(4, Rows(game).Count);

        // The filter is opened and closed without a tap, and one row remains, so the earlier ticks
        // were forgotten.
        Assert.Single(Rows(game.Tap("btn_sx").Tap("btn_ESC")));
        game.Tap("Tog_item3").Tap("btn_sx").Tap("Tog_Lv_ (4)").Tap("btn_ESC");
        Assert.EndsWith("""["1301","1341"]}""", LastQuery());

        string LastQuery() => game.Wire.Sent.Last(request => request.Ext == Index).Data.ToString(Formatting.None);
    }

    [Fact]
    public void The_tab_bar_gives_way_while_the_order_dialog_is_open()
    {
        var homeTab = game.Panel<Screens.Home.PanelZMB>().Node.Find("Tog3")!;
        OpenSale();
        // The tab is measured by its width on screen, which is 0 while the dialog is open. After
        // btn_qx it can be tapped again.
        Assert.Equal(0, homeTab.WorldRect.Width);

        game.Tap("btn_qx").Tap("Tog3");
        Assert.False(game.Shows<PanelJYSC>());
    }

    [Fact]
    public void Posting_the_last_goods_is_announced_once_and_only_a_look_at_an_empty_bag_says_it_is_empty()
    {
        var seller = world.Play("newcomer");
        world.Give(seller.Player.uuid, "1211", 3);
        world.Give(seller.Player.uuid, "1212", 2);
        seller.Tap("Tog2").Tap("btn_WantSell");
        // The quantity 9999 is cut to the stock, so each pass sells out one kind and its row
        // disappears. The two kinds given end the loop after two passes.
        while (seller.Shown<MyMarkeCell>() is [var row, ..])
        {
            var dialog = seller.Tap("btn_select", row).Panel<PanelJYSC_MySellAndbuy>();
            seller.Type("quantity", "9999", dialog).Tap("btn_qd");
        }

        Assert.Equal(2, seller.Wire.CountOf(Posting));
        Assert.DoesNotContain("背包没有可交易的物品!!", seller.Toasts);
        Assert.Equal("出售订单已发布", seller.Toasts[^1]);
        // Leaving the stock page and coming back is a fresh look, and that one does report the
        // empty bag.
        Assert.Equal("背包没有可交易的物品!!", seller.Tap("btn_WantBuy").Tap("btn_WantSell").Toasts[^1]);
    }

    private static List<string> Rows(HeadlessGame player) => [.. player.Shown<JYSCMarketCell>().Select(row => row.AddData.id)];

    /// <summary>The dialog for seven of an item whose reference price is 10.</summary>
    private PanelJYSC_MySellAndbuy OpenSale()
    {
        MY_MarketItemData[] stock = [new() { item_id = "1097", item_num = 7, item_type = 6 }];
        // The pushed stock follows the tap that opens the page, so the dialog opens on these
        // goods. Type 6 is listed under Tog_item4.
        game.Tap("btn_WantSell").Wire.Push("MarketController_sellList", stock);
        return game.Tap("Tog_item4").Tap("btn_select").Panel<PanelJYSC_MySellAndbuy>();
    }
}
