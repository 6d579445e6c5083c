/*
 * Checks the prize wheel and the chest draw, mostly by counting which requests leave the client
 * and reading what the panels show afterwards. The wheel has two ways to spin: an ad spin sent as
 * Store_advWheel and a ticket spin sent as Store_wheel, each with its own count on the panel. A
 * result can also be pushed directly, which fixes the prize without a spin request. Each test logs
 * in the account it needs, since ad handling differs between a landowner, a VIP and an ad-free
 * player.
 */
using Manor.Client.Minigames.Wheel;
using Manor.Client.UI.Popups;
using Manor.StandIns;

namespace Manor.Client.Tests.Minigames;

public sealed class WheelAndLotteryTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void Whatever_the_angle_it_starts_from_the_wheel_stops_with_the_prize_under_the_pointer()
    {
        var game = world.Play("landowner");
        game.Tap("btn_dzp").Panel<PanelDzp>();
        // The wheel is not reset between prizes, so each push after the first starts from the
        // angle where the last one ended.
        foreach (var (item_id, item_num) in new[] { (1003, 10), (1001, 20000), (1002, 88), (1001, 2000) })
        {
            game.Wire.Push("Store_wheel", new { item_id, item_num });
            var popup = game.Panel<PanelItemTips>();

            // The pointer is at the top, so the slot with the greatest Y is the one it points to.
            var top = game.Shown<Dzp_ItemCell>().MaxBy(slot => slot.Node.Position.Y)!;
            Assert.Contains(item_num.Plain(), game.Texts(top));
            // M12 holds the sine part of the rotation and is 0 when the slot is not tilted, so the
            // wheel has stopped on the middle of the slot and not near its edge.
            Assert.Equal(0, top.Node.WorldMatrix.M12, 0.001);
            game.Tap("btn_1", popup);
        }
    }

    [Fact]
    public void A_vip_spins_without_a_video_and_a_turning_wheel_takes_no_second_spin()
    {
        var game = world.Play("president");
        var wheel = game.Tap("btn_dzp").Panel<PanelDzp>();

        // The ad button starts the wheel. The next two taps, on btn_cjq and btn_1, fall while it
        // turns and must do nothing; the last one closes the prize popup.
        game.Tap("btn_gg").Tap("btn_cjq").Tap("btn_1").Tap("btn_1", game.Panel<PanelItemTips>());

        Assert.Contains("剩余次数:4次", game.Texts(wheel));
        Assert.Equal((1, 0), (game.Wire.CountOf("Store_advWheel"), game.Wire.CountOf("Store_wheel")));
        // At rest the same btn_1 does spin, which shows that it was ignored earlier because the
        // wheel was turning.
        game.Tap("btn_1").Panel<PanelItemTips>();
        Assert.Equal(1, game.Wire.CountOf("Store_wheel"));
        Assert.Contains("金币x2000,获得概率:30%\n\r", string.Concat(game.Tap("btn_ESC").Tap("btn_cjsm").Texts()), StringComparison.Ordinal);
    }

    [Fact]
    public void An_ad_free_player_spins_on_the_days_ad_spins_and_keeps_the_tickets()
    {
        var game = world.Play("landowner");
        world.MakeAdFree(game.Player.uuid);
        var wheel = game.Frames(3).Tap("btn_dzp").Panel<PanelDzp>();

        // The server's own counts, once the wheel is opened again.
        game.Tap("btn_gg").Tap("btn_1", game.Panel<PanelItemTips>()).Tap("btn_ESC", wheel).Tap("btn_dzp").Wait(0.5f);

        var spin = Assert.Single(game.Wire.Sent, request => request.Ext is "Store_wheel" or "Store_advWheel");
        // An ad-free player still uses the ad request, with the key no_adv in place of a watched
        // video. The ticket count of 30 therefore stays untouched.
        Assert.Equal(("Store_advWheel", "no_adv"), (spin.Ext, (string?)spin.Data["key"]));
        Assert.Subset(game.Texts(wheel).ToHashSet(), new HashSet<string> { "剩余次数:4次", "30" });
    }

    [Fact]
    public void Without_tickets_the_wheel_says_so_and_still_spins_for_an_ad()
    {
        var game = world.Play("landowner");
        game.Tap("btn_dzp").Panel<PanelDzp>();
        // Overwrites the counts in the client only, leaving no tickets but five ad spins.
        game.Wire.Push("Store_getWheelList", new { tickets_num = 0, adv_num = 5 });

        Assert.Contains("抽奖券不足", game.Frames(3).Tap("btn_cjq").Toasts);
        game.Tap("btn_gg").Panel<PanelItemTips>();

        Assert.Equal(1, game.Wire.CountOf("Store_advWheel"));
    }

    [Fact]
    public void An_ad_closed_early_or_a_refused_spin_leaves_the_wheel_ready_and_costs_nothing()
    {
        var game = world.Play("landowner");
        var wheel = game.Tap("btn_dzp").Panel<PanelDzp>();
        // Texts with a colon are left out, and the rest must still be on the panel after both
        // failed spins.
        var counts = game.Wait(0.5f).Texts(wheel).Where(text => !text.Contains(':', StringComparison.Ordinal)).ToList();

        game.Tap("btn_gg").Tap("btn_ESC", game.Panel<AdSheet>()).Wait(3);
        game.Wire.RefuseNext("Store_wheel", "稍后再试");
        game.Tap("btn_cjq").Wait(0.5f);

        Assert.Contains("稍后再试", game.Toasts);
        Assert.Subset(game.Texts(wheel).ToHashSet(), counts.ToHashSet());
        // The same button must now bring a prize, so a refusal may not leave the wheel marked as
        // turning.
        game.Tap("btn_cjq").Panel<PanelItemTips>();
    }

    [Fact]
    public void A_draw_is_sent_only_when_its_gems_are_there()
    {
        var game = world.Play("landowner").Tap("btn_bxcj").Wait(0.5f);
        var gems = game.Player.bsNum;
        // Only the client's figure is lowered. At 15 gems the dearer draw is stopped before
        // anything is sent, while the draw for 10 goes through.
        game.Player.bsNum = 15;

        Assert.Contains("宝石数量不足!!", game.Tap("btn_nc100").Toasts);
        game.Tap("btn_sc1").Panel<PanelItemTips>();

        var draw = Assert.Single(game.Wire.Sent, request => request.Ext == "Store_lottery");
        Assert.Equal("""{"lottery_type":2,"lottery_num":10}""", WireJson.Write(draw.Data));
        // The balance ends at the earlier figure less 10, not at 15 - 10 = 5, so the server's
        // count has replaced the one set here.
        Assert.Equal(gems - 10, game.Player.bsNum);
    }
}
