/*
 * Checks the treasure hunt, where players buy numbered shares of a period until it sells out and
 * the next one begins. Tests open the purchase dialog, PaneldbTips, either on a period kept by the
 * server or on one pushed over game.Wire with chosen numbers, then compare its texts, the spin
 * requests and the gem balance. Several of them turn on period_index, which goes out with each
 * purchase and keeps a tap meant for one period from buying in another. The later tests cover the
 * winner list, the player's orders and the scrolling list of numbers.
 */
using Manor.Client.Minigames.Treasure;
using Manor.Client.Minigames.Treasure.Orders;
using Manor.Client.Minigames.Treasure.Winners;
using Manor.Client.Screens.Home;
using Manor.Client.UI.Popups;

namespace Manor.Client.Tests.Minigames;

public sealed class TreasureHuntTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly HeadlessGame game;

    public TreasureHuntTests() => game = world.Play("landowner");

    public void Dispose() => world.Dispose();

    [Fact]
    public void The_count_is_held_to_the_period_and_the_purchase_to_what_is_left()
    {
        game.Tap("btn_drdb");
        // The refusal keeps the server's own period out of the dialog, so the period pushed below
        // is the one on show.
        game.Wire.RefuseNext("ExploreRound_getRemainTimes", Refusals.BadOperation);
        var dialog = game.Tap("摩登城市").Panel<PaneldbTips>();
        game.Wire.Push("ExploreRound_getRemainTimes", new { exp_type = 3, remain_times = 40, total_num = 100, period_index = 12 });

        // Assert.Subset takes the larger set first: the expected texts must be among those in the
        // dialog, which may hold others. With 100 shares in total and 40 left, 30 shares give 30%
        // and 40 give 40%.
        Assert.Subset(game.Frames(3).Texts(dialog).ToHashSet(),
            new HashSet<string> { "第12期", "总需要人次100     剩余人次40", "x40", "30人次\n\r概率30.00%", "40人次\n\r概率40.00%" });

        // The count is held to the period, and what it costs to what is left.
        foreach (var (typed, count, cost) in new[] { ("0", "1", "x1"), ("500", "100", "x40"), ("", "", "x40") })
        {
            Assert.Contains(cost, game.Type("count", typed).Texts(dialog));
            // A typed 0 is raised to 1 and 500 is cut to the period's 100, although the cost stops
            // at the 40 left. An emptied box stays empty and the cost still reads x40.
            Assert.Equal(count, game.Run(() => dialog.Node.GetInChildren<InputField>()[0].Text));
        }

        // The pushed period is not the server's, so the answer waits: the dialog would show the running period after a refusal.
        game.Wire.Delay("ExploreRound_spin");
        Assert.Contains("x40", game.Tap("btn_1").Texts(dialog));
        var purchase = game.Wire.Sent.Last(request => request.Ext == "ExploreRound_spin").Data;
        // The box is empty at this point, yet the request carries 40 shares, the number that the
        // cost showed, along with the pushed period 12.
        Assert.Equal((40, 12), ((int)purchase["exp_num"]!, (int)purchase["period_index"]!));
    }

    /// <summary>
    /// The presets take 10%, 30% and 60% of the total, rounded down, and the chance is worked out
    /// from the rounded count. Of 25 shares, 30% is 7.5, so 7 are bought and the chance is 7 / 25 =
    /// 28%. Of 7 shares, 10% is 0.7, which gives 0 shares and 0%.
    /// </summary>
    [Theory]
    [InlineData(25, "2人次\n\r概率8.00%", "7人次\n\r概率28.00%", "15人次\n\r概率60.00%")]
    [InlineData(110, "11人次\n\r概率10.00%", "33人次\n\r概率30.00%", "66人次\n\r概率60.00%")]
    [InlineData(7, "0人次\n\r概率0.00%", "2人次\n\r概率28.57%", "4人次\n\r概率57.14%")]
    public void A_preset_gives_the_chance_of_the_whole_shares_it_buys(int total, string tenth, string third, string most)
    {
        game.Tap("btn_drdb");
        game.Wire.RefuseNext("ExploreRound_getRemainTimes", Refusals.BadOperation);
        var dialog = game.Tap("摩登城市").Panel<PaneldbTips>();
        game.Wire.Push("ExploreRound_getRemainTimes", new { exp_type = 3, remain_times = total, total_num = total, period_index = 1 });

        Assert.Subset(game.Frames(3).Texts(dialog).ToHashSet(), new HashSet<string> { tenth, third, most });
    }

    [Fact]
    public void Buying_out_a_period_shows_the_next_and_its_winner_and_the_way_back_leads_to_the_entrance()
    {
        var gems = game.Player.bsNum;
        var dialog = game.Tap("Tog1").Tap("btn_2").Tap("btn_bs").Tap("100").Panel<PaneldbTips>();
        // Read before buying, because the dialog moves on to the next period once this one is sold
        // out.
        var left = dialog.AddData!.remain_times;

        Assert.Contains("第4期", game.Tap("Tog4").Tap("btn_1").Frames(3).Texts(dialog));
        // Each share costs one gem, so buying out the period takes exactly the number that was
        // left.
        Assert.Equal(gems - left, game.Player.bsNum);

        game.Tap("btn_ESC").Tap("btn_hjmd").Tap("Tog2");
        // The period just bought out, 3, heads the winner list. The range [1..] skips the cell's
        // first text and compares the period and the prize.
        Assert.Equal(["第3期", "100宝石"], game.Texts(game.Shown<HjmdCell>()[0])[1..]);
        game.Tap("btn_ENTER").Tap("btn_hjmd").Panel<Panehjmd>();
        Assert.Equal(10, game.Shown<HjmdCell>().Count);
        game.Tap("btn_ENTER").Tap("btn_ESC").Panel<PanelGameEntrance>();
    }

    /// <summary>
    /// The second tap comes 0.1 seconds after the first, when the dialog has already moved to the
    /// next period. It is turned away with a toast, and the same button buys again after a further
    /// wait.
    /// </summary>
    [Fact]
    public void A_double_tap_on_the_last_shares_buys_nothing_in_the_next_period_until_the_player_could_see_it()
    {
        var dialog = game.Tap("btn_drdb").Tap("btn_bs").Tap("10").Panel<PaneldbTips>();
        var (shown, gems) = (dialog.AddData!, game.Player.bsNum);

        game.Tap("Tog4").Tap("btn_1").Wait(0.1f).Tap("btn_1").Wait(0.5f);

        var next = shown.period_index + 1;
        Assert.Contains($"第{next}期", game.Texts(dialog));
        Assert.Equal([$"第{next}期已开始", $"第{next}期刚刚开始，请看清后再夺宝"], game.Toasts.TakeLast(2));
        // The server handled one spin, for the period that was on show at the first tap. Comparing
        // the whole list also rules out a second spin under the new index.
        Assert.Equal([shown.period_index], game.Wire.Served("ExploreRound_spin").Select(spin => (int)spin["period_index"]!));
        Assert.Equal(gems - shown.remain_times, game.Player.bsNum);

        game.Wait(1).Tap("btn_1").Wait(0.5f);
        Assert.Equal(next, (int)game.Wire.Served("ExploreRound_spin").Last()["period_index"]!);
    }

    [Fact]
    public void A_tap_before_the_period_has_come_buys_nothing_and_asks_for_it_again()
    {
        game.Tap("btn_drdb");
        // Holding back the answer leaves the dialog open without a period, which is the state the
        // first tap must cope with.
        game.Wire.Delay("ExploreRound_getRemainTimes");
        var dialog = game.Tap("摩登城市").Panel<PaneldbTips>();

        Assert.Equal("正在读取本期，请稍候", game.Tap("btn_1").Toasts[^1]);
        game.Wire.Release();
        game.Frames(3);

        // No purchase went out, and the period was asked for twice: once on opening the dialog and
        // once by the early tap.
        Assert.Equal((0, 2), (game.Wire.CountOf("ExploreRound_spin"), game.Wire.CountOf("ExploreRound_getRemainTimes")));
        game.Tap("btn_1").Wait(0.5f);
        Assert.Equal(dialog.AddData!.period_index, (int)Assert.Single(game.Wire.Served("ExploreRound_spin"))["period_index"]!);
    }

    /// <summary>
    /// Both windows belong to the same world and account. The second buys out the period while the
    /// first still shows it, so the first window's tap carries an index that has ended.
    /// </summary>
    [Fact]
    public void A_purchase_after_another_window_bought_out_the_period_on_show_buys_nothing_and_shows_the_next()
    {
        var other = world.Play("landowner");
        var dialog = game.Tap("btn_drdb").Tap("btn_bs").Tap("100").Panel<PaneldbTips>();
        var shown = dialog.AddData!.period_index;
        other.Tap("btn_drdb").Tap("btn_bs").Tap("100").Tap("Tog4").Tap("btn_1").Wait(1);

        game.Tap("btn_1").Wait(1);

        Assert.Empty(game.Wire.Served("ExploreRound_spin"));
        // The order matters: first the player hears that the old period is over, then that the
        // next has begun. The dialog must show that next period too.
        Assert.Equal([$"第{shown}期已结束，请重新进入房间", $"第{shown + 1}期已开始"], game.Toasts.TakeLast(2));
        Assert.Contains($"第{shown + 1}期", game.Texts(dialog));
    }

    [Fact]
    public void A_prize_is_claimed_and_its_order_deleted_and_an_empty_answer_empties_the_list()
    {
        game.Tap("btn_drdb").Tap("btn_dbdd").Tap("Tog3");
        var won = Assert.Single(game.Shown<DbddCell>());

        // One button does both jobs: the first tap claims the prize and turns the label into 删除
        // (delete), and the next tap removes the order.
        Assert.Contains("删除", game.Tap("btn_1", won).Texts(won));
        // The prize popup has to be closed before the second tap on the cell.
        game.Tap("btn_1", game.Panel<PanelItemTips>()).Tap("btn_1", won);
        Assert.Empty(game.Shown<DbddCell>());
        Assert.Equal(2, game.Tap("Tog1").Shown<DbddCell>().Count);
        // The page is opened afresh, so the two orders that remain come from a new request and not
        // from cells left on screen.
        Assert.Equal(2, game.Tap("btn_ENTER").Tap("btn_dbdd").Shown<DbddCell>().Count);

        // The pushed answer has a page number but no list, and the client must treat that as no
        // orders.
        game.Wire.Push("ExploreRound_getExploreCharts", new { page = 1 });
        Assert.Empty(game.Frames(3).Shown<DbddCell>());
    }

    [Fact]
    public void Five_thousand_numbers_scroll_with_only_the_visible_cells_alive()
    {
        game.Tap("btn_drdb").Tap("btn_bs").Tap("5000").Type("count", "5000").Tap("btn_1").Tap("btn_ESC").Tap("btn_dbdd").Tap("Tog2");
        var grid = game.Tap("btn_1", game.Shown<DbddCell>()[0]).Panel<SvPageTool_dbdd_info>();
        // Each text in the grid is parsed as a number, so any other text there would fail the
        // test. The smallest one is the first number bought.
        var first = game.Wait(0.5f).Texts(grid).Min(text => int.Parse(text, null));

        game.Scroll(grid, 1000).Wait(1);

        // 5000 consecutive numbers end at first + 4999, so finding that value proves that the
        // scroll reached the end of the list.
        Assert.Equal(first + 4999, game.Texts(grid).Max(text => int.Parse(text, null)));
        // Inactive cells are counted as well, so cells that were hidden instead of reused would
        // push the count past 36.
        Assert.InRange(game.Game.Scene.Root.GetInChildren<Dbdd_Num_Cell>(includeInactive: true).Count, 28, 36);
    }
}
