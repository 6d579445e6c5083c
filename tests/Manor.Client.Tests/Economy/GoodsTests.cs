/*
 * Checks what the landowner does with goods: bag, synthesis, store stall, refining and the book.
 * The constructor starts the game, and Stock pushes an inventory answer as if the server had sent
 * it, so a test sets the goods it needs. Cells and Goods read the rows on screen anew at each use,
 * hence an index into Cells refers to the order shown at that moment. Most results are compared
 * with player values noted before the taps.
 */
using Manor.Client.Screens.Economy.Bag;
using Manor.Client.Screens.Economy.Collection;
using Manor.Client.Screens.Economy.Refining;
using Manor.Client.Screens.Economy.Selling;
using Manor.Client.UI.Popups;
using Manor.Protocol.Vip;

namespace Manor.Client.Tests.Economy;

public sealed class GoodsTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly HeadlessGame game;

    public GoodsTests() => game = world.Play("landowner");

    /// <summary>
    /// Cells without data are empty places in the grid and are left out.
    /// </summary>
    private List<CellBag> Cells => game.Shown<CellBag>().FindAll(cell => cell.AddData is not null);

    private IEnumerable<(string, float)> Goods => Cells.Select(cell => (cell.AddData!.item_id, cell.AddData.item_num));

    public void Dispose() => world.Dispose();

    [Fact]
    public void The_bag_sorts_filters_and_forgets_what_is_gone()
    {
        // Five entries are pushed and three are shown, by rising id: the one with a count of 0 and
        // the one with an unknown id drop out. A count may be a fraction, such as 2.5.
        var bag = OpenBag(("1301", 2), ("1201", 0), ("nonsense", 1), ("1005", 1), ("1003", 2.5f));
        Assert.Equal([("1003", 2.5f), ("1005", 1), ("1301", 2)], Goods);

        // Sells the single 1005 and then switches to Tog2, which hides 1301, so 1003 is left.
        game.Tap("btn_select", Cells[1]).Tap("btn_cs").Tap("btn_1").Tap("btn_ESC", game.Panel<PanelItemTips>()).Tap("Tog2", bag);
        Assert.Equal([("1003", 2.5f)], Goods);

        // Pushes an empty inventory, which must clear the rows shown before.
        Stock();
        Assert.Empty(Goods);
    }

    [Fact]
    public void A_use_answer_lowers_only_the_item_that_was_used()
    {
        OpenBag(("1101", 3));
        game.Tap("btn_select", Cells[0]).Tap("btn_sy");
        Assert.Equal([("1101", 2f)], Goods);

        // This use is refused, so the count has to stay at the 2 reached above.
        game.Wire.RefuseNext("Game_useItem", "请稍候");
        game.Tap("btn_select", Cells[0]).Tap("btn_sy");

        // The answer to a use on another screen, such as a decoration's fragment, is no answer to the refused one.
        game.Wire.Push("Game_useItem", new { });
        game.Frames(3);
        Assert.Equal([("1101", 2f)], Goods);
        (string, float)[] others = [.. Enumerable.Range(0, 20).Select(index => ($"{1201 + index / 6 * 10 + index % 6}", 5f))];
        // The ids run 1201 to 1206, 1211 to 1216, 1221 to 1226, then 1231 and 1232; index 19 gives
        // 1201 + 30 + 1. The item used before, 1101, is no longer in stock, so one more answer
        // must not lower any of these.
        Stock(others);
        game.Wire.Push("Game_useItem", new { });
        game.Frames(3);
        Assert.Equal(others, Goods.Order());
    }

    [Fact]
    public void Synthesis_moves_in_whole_batches_and_never_sends_nothing()
    {
        OpenBag(("1301", 11), ("1302", 2));
        var dialog = game.Tap("btn_select", Cells[0]).Tap("btn_hc").Panel<PanelHc_Item>();
        // Three pieces make a batch, so 11 allow 9. A step up from 9 stays at 9, steps down give
        // 6, 3 and again 3, a step up gives 6, and the tap on the slider gives 3.
        string[] taps = ["btn_jj2", "btn_jj1", "btn_jj1", "btn_jj1", "btn_jj2", "Slider"];
        Assert.Equal([9, 6, 3, 3, 6, 3], taps.Select(name => game.Tap(name).Run(() => dialog.SelectNum)));

        // Draws the slider to its start and confirms, then tries the item with 2 pieces, fewer
        // than a batch. Together the two attempts bring one toast and no request.
        game.Drag(game.Shown<Slider>()[^1].Node.WorldRect.Center, game.Shown<Slider>()[^1].Node.WorldRect.Min).Tap("btn_1");
        game.Tap("btn_select", Cells[1]).Tap("btn_hc").Tap("btn_1");
        Assert.Equal(["数量不足!!"], game.Toasts);
        Assert.Equal(0, game.Wire.CountOf("Game_compose"));

        // Reopened, the dialog starts at the largest whole amount again, 9 of 11. The inventory is
        // asked for after the synthesis, so the bag shows the result.
        game.Tap("btn_select", Cells[0]).Tap("btn_hc").Tap("btn_1").Frames(5);
        Assert.Equal(9, (int?)game.Wire.Sent.Single(request => request.Ext == "Game_compose").Data["item_num"]);
        Assert.Equal("Game_inventory", game.Wire.Sent[^1].Ext);
    }

    [Fact]
    public void The_store_pays_the_price_shown_bonus_included()
    {
        var (milk, gold) = (game.Player.milk, game.Player.goldNum);
        var stall = game.Tap("btn_cscl").Tap("btn_jj2").Panel<PanelSellCL>();

        // Two eggs at 50, and the 30 % of a level 6 home.
        Assert.Subset(game.Texts(stall).ToHashSet(), new HashSet<string> { "x130", "家园加成 +30%", "65/个", "195/个" });

        // With milk alone in stock, the other two rows fall to x0. Two milk at 195, which is 150
        // and 30 %, make the 390 expected.
        Stock(("1003", 2));
        Assert.Equal(2, game.Texts(stall).Count(text => text == "x0"));
        game.Tap("btn_s", game.Shown<CellSellCL>()[2]).Tap("btn_jj2").Tap("btn_jj2");
        Assert.Contains("x390", game.Texts(stall));
        game.Tap("btn_1").Tap("btn_1", game.Panel<PanelItemTips>());
        Assert.Equal((milk - 2, gold + 390), (game.Player.milk, game.Player.goldNum));

        // The bag's dialog too, for a product and for anything else.
        OpenBag(("1003", 1), ("1301", 1));
        var dialog = game.Tap("btn_select", Cells[0]).Tap("btn_cs").Panel<PanelSell_Item>();
        Assert.Subset(game.Texts(dialog).ToHashSet(), new HashSet<string> { "195", "家园加成30%" });
        // Goods other than products get a different bonus in the same home, 10 % in place of 30 %.
        dialog = game.Tap("btn_ESC1").Tap("btn_select", Cells[1]).Tap("btn_cs").Panel<PanelSell_Item>();
        Assert.Contains("家园加成10%", game.Texts(dialog));
    }

    [Fact]
    public void The_stall_counts_a_home_upgrade_that_ended_while_it_was_closed()
    {
        var newcomer = world.Play("newcomer");
        Assert.Contains("家园加成 +0%", newcomer.Tap("btn_cscl").Texts(newcomer.Panel<PanelSellCL>()));

        // The stall is closed before the upgrade starts and opened after it has ended, so it must
        // read the level anew when shown.
        newcomer.Tap("btn_ESC1").Tap("家园").Tap("btn_sj").Tap("btn_ESC").Wait(25);
        Assert.Contains("家园加成 +5%", newcomer.Tap("btn_cscl").Texts(newcomer.Panel<PanelSellCL>()));
    }

    [Fact]
    public void Refining_takes_a_ticket_only_when_it_refines()
    {
        var (gold, gems, tickets) = (game.Player.goldNum, game.Player.bsNum, game.Player.refine_ticket);
        game.Tap("btn_BSDH").Panel<PanelBSTL>();

        // The first btn_1 follows a step down and sends nothing. Two steps up then ask for 2 gems,
        // which cost 20,000 gold and one ticket.
        game.Tap("btn_jj1").Tap("btn_1").Tap("btn_jj2").Tap("btn_jj2").Tap("btn_1").Panel<PanelItemTips>();

        Assert.Equal(1, game.Wire.CountOf("Game_extGem"));
        Assert.Equal((gold - 20_000, gems + 2, tickets - 1), (game.Player.goldNum, game.Player.bsNum, game.Player.refine_ticket));
    }

    [Fact]
    public void Refining_asks_for_a_ticket_again_once_vip_has_ended()
    {
        game.Tap("btn_hy_vip").Tap("btn_1").Wait(2);
        Assert.Contains("会员提炼", game.Tap("btn_BSDH").Texts(game.Panel<PanelBSTL>()));

        // Jumps over the whole term of the membership, after which the button shows the ticket
        // count again.
        game.Tap("btn_ESC", game.Panel<PanelBSTL>()).Skip(TimeSpan.FromDays(VipTerms.Days)).Tap("btn_BSDH");
        Assert.Contains("x" + game.Player.refine_ticket, game.Texts(game.Panel<PanelBSTL>()));
    }

    [Fact]
    public void The_book_cooks_while_the_materials_last_and_applies_owned_scenes()
    {
        var book = game.Tap("btn_TJSJ").Panel<PanelTujianShouji>();
        // The materials last for one dish. The second attempt, made after the book was reopened,
        // has to stop at the toast without a request.
        game.Wire.Push("Game_getDish", new[] { new { item_id = "1201", item_num = 2 }, new { item_id = "1202", item_num = 2 } });
        game.Frames(3).Tap("btn_1", game.Shown<CellFoodTujian>()[0]).Tap("btn_ESC").Tap("btn_TJSJ");
        game.Tap("btn_1", game.Shown<CellFoodTujian>()[0]).Tap("btn_ESC", game.Panel<PanelItemTips>());
        Assert.Equal(1, game.Wire.CountOf("Game_dishCompose"));

        var scenes = game.Tap("Tog2", book).Shown<CellMapTujian>();
        // One of the two scenes is refused with a toast. The other is applied, and the restart
        // shows that the choice was kept.
        game.Tap("btn_1", scenes[1]).Tap("btn_1", scenes[2]);
        Assert.Equal(["合成所需要的材料不足!!", "没有该物品或未使用物品!!"], game.Toasts);
        Assert.Equal(3, game.Restart().Player.MapIndex);
    }

    private PanelBag OpenBag(params (string Id, float Count)[] goods)
    {
        // The bag is opened first and stocked afterwards, so the pushed goods replace the
        // account's own on screen.
        var bag = game.Tap("btn_bag").Panel<PanelBag>();
        Stock(goods);
        return bag;
    }

    private void Stock(params (string Id, float Count)[] goods)
    {
        // The push stands for the whole inventory, so goods not listed are gone. The frames give
        // the answer time to reach the screen.
        game.Wire.Push("Game_inventory", goods.Select(item => new { item_id = item.Id, item_num = item.Count }));
        game.Frames(3);
    }
}
