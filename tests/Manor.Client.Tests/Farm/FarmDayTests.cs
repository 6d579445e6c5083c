/*
 * Plays through a day on the farm: feeding, upgrades, decorations, sign-in, tasks, the beehive
 * shop and the butler. Each test has its own world, whose clock, network and server answers it can
 * bend: time is skipped, answers are refused or delayed, and lines are dropped or silenced. The
 * game is driven by taps on named nodes, and results are read from texts, toasts, player values
 * and the requests counted on the wire. Many tests wait for a given screen or text before the next
 * tap, so the order of the steps is part of what they check.
 */
using Manor.Engine.Input;
using Manor.Client.Platform.Ads;
using Manor.Client.Screens.Home;
using Manor.Client.Screens.Home.Decorations;
using Manor.Client.Screens.Home.Reserves;
using Manor.Client.Screens.Home.SignIn;
using Manor.Client.Routing;
using Manor.Client.Screens.Home.Tasks;
using Manor.Client.UI.Popups;
using Manor.Protocol.Vip;
using Manor.StandIns;

namespace Manor.Client.Tests.Farm;

public sealed class FarmDayTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void Only_an_ad_seen_to_its_end_feeds_the_cow()
    {
        var game = world.Play("newcomer").Tap("牛棚").Tap("btn_wy");
        // The ad is closed early. The wait is long enough for a full ad, so a reward that came
        // late would still be noticed.
        game.Tap("btn_ESC", game.Panel<AdSheet>()).Wait(7);
        Assert.Equal(0, game.Wire.CountOf("BuildingController_advFeed"));

        // This ad is left to run, and the reward dialog opens after it. One feed then gives 10
        // milk and leaves 4 of the day's 5.
        game.Tap("btn_wy").Panel<PanelItemTips>();
        Assert.Equal(10, game.Player.milk);
        Assert.Contains("剩余4次", game.Texts());
    }

    /// <summary>
    /// The president has no need of ads through VIP, while the newcomer is made ad-free below. Both
    /// must take the same path.
    /// </summary>
    [Theory]
    [InlineData("president", false)]
    [InlineData("newcomer", true)]
    public void A_vip_or_ad_free_player_feeds_without_an_ad_until_the_days_feeds_are_done(string account, bool isAdFree)
    {
        var game = world.Play(account);
        if (isAdFree)
        {
            world.MakeAdFree(game.Player.uuid);
        }

        // The frames let the change made on the server reach the game before the first feed.
        game.Frames(3).Tap("鸡舍");
        for (var feed = 0; feed < 5; feed++)
        {
            game.Tap("btn_wy").Tap("btn_1", game.Panel<PanelItemTips>());
        }

        Assert.Contains("剩余0次", game.Texts());
        // Notes how many toasts there are, so that the check below sees just those of the sixth
        // tap.
        var toasts = game.Toasts.Count;
        game.Tap("btn_wy");
        Assert.Equal(["今天喂养已完成!"], game.Toasts.Skip(toasts));
        Assert.False(game.Shows<AdSheet>());
        // The five feeds went out as normal ones and none as an ad feed. The sixth tap sent
        // nothing.
        Assert.Equal((5, 0), (game.Wire.CountOf("BuildingController_normalFeed"), game.Wire.CountOf("BuildingController_advFeed")));
    }

    [Fact]
    public void Once_vip_has_ended_feeding_asks_for_an_ad_again()
    {
        var game = world.Play("landowner").Tap("btn_hy_vip").Tap("btn_1").Wait(2);
        // The membership ends while the game runs, without a restart or a new login, and the next
        // feed must notice it.
        game.Skip(TimeSpan.FromDays(VipTerms.Days)).Tap("鸡舍").Tap("btn_wy");

        Assert.True(game.Shows<AdSheet>());
        Assert.Equal(0, game.Wire.CountOf("BuildingController_normalFeed"));
    }

    [Fact]
    public void The_feed_buttons_video_mark_appears_as_vip_ends_while_its_screen_is_open()
    {
        var game = world.Play("landowner").Tap("btn_hy_vip").Tap("btn_1").Wait(2).Tap("鸡舍");
        // The image is fetched before the skip and examined again after it. The same object has to
        // change, since the screen is not reopened.
        var mark = game.Run(() => game.Shown<VideoMark>().Single().Node.Require<Image>());
        Assert.False(game.Run(() => mark.Enabled));

        game.Skip(TimeSpan.FromDays(VipTerms.Days));

        Assert.True(game.Run(() => mark.Enabled));
        game.Tap("btn_wy");
        Assert.True(game.Shows<AdSheet>());
    }

    [Fact]
    public void An_upgrade_counts_down_shows_the_next_price_and_lasts()
    {
        var game = world.Play("newcomer").Tap("牛棚").Tap("btn_sj");
        // Read just after the tap, with 19 seconds left, so the wait of 23 seconds below outlasts
        // the countdown.
        Assert.Contains("升级剩余时间0:0:19", game.Texts());
        Assert.Contains("升级中", game.Texts());

        game.Wait(23);
        Assert.Subset(game.Texts().ToHashSet(), new HashSet<string> { "升级完成", "2级", "x2000", "升级" });
        // The restart drops what the screen knew, so level 2 must come from what was kept.
        game.Restart().Panel<PanelJYHome>();
        Assert.Contains("2级", game.Tap("牛棚").Texts());
    }

    /// <summary>
    /// The rows give the price of the first upgrade and of the second. The cowshed takes 800 and
    /// then 2,000, so 2,800 gold is gone at the end.
    /// </summary>
    [Theory]
    [InlineData("家园", 1000, 2500)]
    [InlineData("牛棚", 800, 2000)]
    [InlineData("羊圈", 600, 1500)]
    [InlineData("鸡舍", 400, 1000)]
    public void A_tap_buys_no_upgrade_while_one_runs_nor_as_it_ends_until_the_next_price_is_shown(
        string building, int price, int nextPrice)
    {
        var game = world.Play("newcomer");
        // Enough gold for both upgrades of the dearest building, 3,500, so that no tap is refused
        // for lack of money.
        world.Give(game.Player.uuid, ItemIds.Gold, 10_000);
        var gold = game.Frames(3).Player.goldNum;
        game.Tap(building).Tap("btn_sj").Wait(5).Tap("btn_sj");
        Assert.Equal("建筑正在升级中", game.Toasts[^1]);

        // The answer that tells the new level is slow to come, and the player taps as the countdown ends.
        game.Wire.Delay("BuildingController_checkUpgradeStatus");
        // The countdown is over, but the new level is not known yet. The old price must be gone
        // and the tap must send nothing, or the player would buy an upgrade at a price not shown.
        game.Until(() => game.Texts().Contains("升级完成"), patience: 25).Tap("btn_sj").Wait(1);
        Assert.DoesNotContain($"x{price}", game.Texts());
        Assert.Equal(1, game.Wire.CountOf("BuildingController_startUpgrade"));

        // Nor does one made as the next price appears, before the player could have seen it.
        game.Wire.Release();
        game.Until(() => game.Texts().Contains($"x{nextPrice}")).Tap("btn_sj");
        Assert.Equal(1, game.Wire.CountOf("BuildingController_startUpgrade"));
        // One second after the new price appeared the tap counts, and the second upgrade starts.
        game.Wait(1).Tap("btn_sj").Wait(1);
        Assert.Equal(2, game.Wire.Served("BuildingController_startUpgrade").Count());
        Assert.Equal(gold - price - nextPrice, game.Player.goldNum);
    }

    [Fact]
    public void A_price_shown_before_another_window_upgraded_is_refused_and_the_screen_shows_the_new_one()
    {
        var first = world.Play("newcomer").Tap("牛棚");
        var gold = first.Player.goldNum;
        // A second window of the same account upgrades the cowshed and waits until it is done,
        // while the first window still shows the price of level 1.
        world.Play("newcomer").Tap("牛棚").Tap("btn_sj").Wait(21);

        first.Tap("btn_sj").Wait(1);
        Assert.Equal("建筑等级已变化，请查看新的升级费用", first.Toasts[^1]);
        Assert.Subset(first.Texts().ToHashSet(), new HashSet<string> { "2级", "x2000", "升级" });
        // The 800 paid in the other window is the whole loss, so the refused tap cost nothing.
        Assert.Equal(gold - 800, first.Player.goldNum);
    }

    [Fact]
    public void A_fragment_extends_a_decoration_and_wearing_it_takes_the_other_off()
    {
        var game = world.Play("landowner").Tap("牛棚").Tap("btn_zx");
        game.Tap("btn_xs", game.Shown<CellJY_ZX>()[0]);
        var rows = game.Shown<CellJY_ZX>();
        // The fragment's days are added to the first decoration, which then shows 32.
        Assert.Contains("时效32日", game.Texts(rows[0]));

        game.Tap("btn_sy", rows[0]);
        // Contains compares whole texts here, so the label of a decoration in use does not match
        // the shorter label of one that could be used.
        Assert.Same(rows[0], Assert.Single(rows, row => game.Texts(row).Contains("使用中")));

        // The server refuses the change to another decoration. The rows are read again afterwards,
        // and the first must still be the one in use.
        game.Wire.RefuseNext("BuildingController_setQuality", "装饰已过期");
        game.Tap("btn_sy", rows.First(row => game.Texts(row).Contains("使用"))).Frames(3);
        rows = game.Shown<CellJY_ZX>();
        Assert.Equal("装饰已过期", game.Toasts[^1]);
        Assert.Equal([rows[0]], rows.Where(row => game.Texts(row).Contains("使用中")));
    }

    [Fact]
    public void Signing_in_brings_the_toast_that_leads_to_the_task()
    {
        var game = world.Play("newcomer").Tap("btn_qd");
        // The cells run from Monday, and today is Wednesday, index 2. Monday was missed, and
        // without a ticket it cannot be made up.
        game.Tap("btn_lq", game.Shown<QdCell>()[0]);
        Assert.Equal("签到补签卷不足,无法领取!!", game.Toasts[^1]);

        game.Tap("btn_lq", game.Shown<QdCell>()[2]).Tap("btn_1", game.Panel<PanelItemTips>()).Tap("btn_ESC").Wait(1);
        // The toast raised by signing in leads to the task screen. Claiming the first task there
        // shows the progress 20/100 and removes its row.
        game.Tap("btn_1", game.Shown<TaskBox>()[0]).Panel<PanelTask>();
        var rows = game.Shown<CellTask>();
        game.Tap("btn_1", rows[0]).Panel<PanelItemTips>();

        Assert.Contains("20/100", game.Texts());
        Assert.Equal(rows.Count - 1, game.Shown<CellTask>().Count);
    }

    [Fact]
    public void Today_is_the_servers_day_whatever_the_devices_zone()
    {
        // Wednesday evening on the device, which keeps UTC; already Thursday for the server.
        world.Clock.Advance(TimeSpan.FromHours(17));
        var game = world.Play("newcomer").Tap("btn_qd");
        // Index 3 is Thursday. A game that went by the device's date would offer Wednesday, index
        // 2.
        var thursday = game.Shown<QdCell>()[3];
        Assert.Contains("点击签到", game.Texts(thursday));

        game.Tap("btn_lq", thursday).Tap("btn_1", game.Panel<PanelItemTips>());
        Assert.Subset(game.Texts().ToHashSet(), new HashSet<string> { "今天已签到，明天再来吧", "已领取" });
        Assert.Contains("已领取", game.Texts(thursday));
    }

    [Theory]
    [InlineData("president", false)]
    [InlineData("newcomer", true)]
    public void A_vip_or_ad_free_player_makes_up_the_day_tapped_not_the_earliest_missed(string account, bool isAdFree)
    {
        var game = world.Play(account);
        if (isAdFree)
        {
            world.MakeAdFree(game.Player.uuid);
            // Being ad-free spares the player the ad but not the ticket, so one is given.
            world.Give(game.Player.uuid, ItemIds.SignTicket, 1);
        }

        var tuesday = game.Frames(3).Tap("btn_qd").Shown<QdCell>()[1];
        game.Tap("btn_lq", tuesday).Wait(0.5f);

        Assert.Contains("已领取", game.Texts(tuesday));
        // Monday was missed as well and comes first in the week. It must stay open, because
        // Tuesday was the day tapped.
        Assert.Contains("可补签", game.Texts(game.Shown<QdCell>()[0]));
    }

    [Fact]
    public void Success_is_announced_only_once_the_server_agrees()
    {
        var game = world.Play("newcomer").Tap("蜂巢");
        // The first purchase is refused and may not be announced. The second tap succeeds, so the
        // count stands at 1 and not 2.
        game.Wire.RefuseNext("BuildingController_buyComb", "蜂巢维护中");
        game.Tap("btn_selcet", game.Shown<FcBoxCell>()[0]).Tap("btn_1");
        Assert.DoesNotContain("购买成功!!", game.Toasts);
        Assert.Contains("剩余次数:1/3", game.Tap("btn_1").Texts());
        Assert.Contains("购买成功!!", game.Toasts);

        game.Wire.RefuseNext("UserController_butlerAddTime", "管家请假了");
        // The wait lets the ad run to its end, so the server's refusal is what holds the reward
        // back. The second ad is granted and counted as 1 of 6.
        game.Tap("btn_ESC").Tap("btn_gj").Tap("btn_1").Wait(7);
        Assert.DoesNotContain("管家奖励已发放!!", game.Toasts);
        game.Tap("btn_1").Until(() => game.Toasts.Contains("管家奖励已发放!!"));
        Assert.Subset(game.Texts().ToHashSet(), new HashSet<string> { "看广告补充时间(1/6)", "管家工作中...", "工作中" });
    }

    [Fact]
    public void Two_purchases_on_their_way_together_are_each_counted_on_their_own_plan()
    {
        var game = world.Play("landowner").Tap("蜂巢").Wait(0.5f);
        var (cells, buy) = (game.Shown<FcBoxCell>()[..2], Spot(game.Panel<PanelJY_FC>(), "btn_1"));
        Assert.Equal(["剩余次数:1/3", "剩余次数:1/3"], Counts());

        // Four fingers come down together and lift in turn, so the second purchase leaves before the first is answered.
        Vector2[] spots = [Spot(cells[0], "btn_selcet"), buy, Spot(cells[1], "btn_selcet"), buy];
        game.Do([.. spots.Select((spot, finger) => new PointerPressed(spot, finger)), .. spots.Select((spot, finger) => new PointerReleased(spot, finger))])
            .Frames(3);

        Assert.Equal(2, game.Wire.CountOf("BuildingController_buyComb"));
        Assert.Equal(["剩余次数:2/3", "剩余次数:2/3"], Counts());

        IEnumerable<string> Counts() => cells.Select(cell => game.Texts(cell).Single(text => text.StartsWith("剩余次数", StringComparison.Ordinal)));

        // Several nodes may share a name, and some cannot be reached by a finger. Those give null
        // and are passed over, and the last of the rest is taken.
        Vector2 Spot(Component within, string name) =>
            within.Node.Subtree(includeInactive: false).Where(node => node.Name == name).Select(game.Reach).Last(spot => spot is not null)!.Value;
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void A_purchase_lost_with_its_line_is_looked_up_again_and_the_next_one_is_counted_on_its_own_plan(bool isSilent)
    {
        var game = world.Play("landowner").Tap("蜂巢").Wait(0.5f);
        var shop = game.Panel<PanelJY_FC>();
        var cells = game.Shown<FcBoxCell>()[..2];
        // Clears the toasts of the start, so that the comparison below holds just the one about
        // the lost purchase.
        game.Toasts.Clear();

        // The server carries the purchase out, but its answer never comes: the line closes, or goes silent.
        game.Tap("btn_selcet", cells[0]);
        if (isSilent)
        {
            // A silent line does not report that it is gone. The game has to notice the missing
            // answers itself, for which it gets 15 seconds.
            world.Network.SilenceAll();
            game.Tap("btn_1", shop).Wait(15);
        }
        else
        {
            // The answer is held back before the line drops, and released after the game has had
            // time to reconnect, so it cannot arrive on the line that asked.
            game.Wire.Delay("BuildingController_buyComb");
            game.Tap("btn_1", shop);
            world.Network.DropAll();
            game.Wait(2).Wire.Release();
        }

        Assert.Equal([WsCallBackDate.MayNotHaveGoneThrough], game.Toasts);
        // The first plan shows the purchase although its answer was lost, so the count was fetched
        // from the server again.
        Assert.Equal(["剩余次数:2/3", "剩余次数:1/3"], Counts());
        var answers = game.Wire.Answered.Select(answer => answer.Ext).ToList();
        // The last balance answer comes after the last entry answer, so the money too was asked
        // for after the new login.
        Assert.True(answers.LastIndexOf("UserController_getUserMoney") > answers.LastIndexOf("Index_enter"));

        // If the lost purchase were still waiting for its answer, this one's would be counted on
        // the first plan. It has to raise the second plan from 1 to 2.
        game.Tap("btn_selcet", cells[1]).Tap("btn_1", shop);
        Assert.Equal(["剩余次数:2/3", "剩余次数:2/3"], Counts());

        IEnumerable<string> Counts() => cells.Select(cell => game.Texts(cell).Single(text => text.StartsWith("剩余次数", StringComparison.Ordinal)));
    }

    [Fact]
    public void A_player_looking_at_their_plans_stays_on_that_page_and_sees_it_afresh_when_a_lost_purchase_is_looked_up_again()
    {
        var game = world.Play("landowner").Tap("蜂巢").Wait(0.5f);
        var shop = game.Panel<PanelJY_FC>();
        game.Wire.Delay("BuildingController_buyComb");
        // Buys with the answer held back and moves to the page of owned plans, so the purchase is
        // still open when the line drops.
        game.Tap("btn_selcet", game.Shown<FcBoxCell>()[0]).Tap("btn_1", shop).Tap("btn_2", shop).Wait(0.5f);
        Assert.Equal((false, true), Page());

        // What both pages show is asked for again, and the page on show stays.
        world.Network.DropAll();
        game.Wait(2).Wire.Release();
        var answers = game.Wire.Answered.Select(answer => answer.Ext).ToList();
        // Looks at the answers from the last login on, so the lists fetched when the screen was
        // first opened do not count.
        Assert.Subset(answers[answers.LastIndexOf("Index_enter")..].ToHashSet(),
            new HashSet<string> { "BuildingController_combList", "BuildingController_myCombList" });
        Assert.Equal((false, true), Page());

        // Opened again, the screen begins on the shop page, whichever page it was left on.
        game.Tap("btn_ESC", shop).Tap("蜂巢").Wait(0.5f);
        Assert.Equal((true, false), Page());

        (bool IsShop, bool IsOwned) Page() =>
            (game.Texts(shop).Contains("剩余次数:1/3"), game.Texts(shop).Exists(text => text.StartsWith("剩余天数", StringComparison.Ordinal)));
    }

    [Fact]
    public void Interstitial_and_splash_ads_show_and_leave()
    {
        var game = world.Play("newcomer");
        // Shows the three kinds one after another. Each must appear and then leave without a tap
        // before the next begins, or the check for the next sheet could find the old one.
        foreach (var show in new Action[] { AdvMgr.Required.ShowSplash, AdvMgr.Required.ShowInsert, AdvMgr.Required.ShowHorizontalInsert })
        {
            show();
            game.Panel<AdSheet>();
            game.Until(() => !game.Shows<AdSheet>());
        }
    }
}
