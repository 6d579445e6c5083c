/*
 * Plays a logged-in game against the test server and checks what becomes of requests when the
 * connection drops, the login is refused or a frame is broken. xUnit builds the class anew for
 * every test, so each starts with its own world and 1.5 seconds of play behind it. Requests go out
 * through WSMgr or a tapped button, frames are stepped by hand, and the wire's record of sent,
 * served and answered messages is then compared. Because that record already holds the first
 * login, tests take a count first and assert on the difference.
 */
using Manor.Client.Screens.Economy.Bag;
using Manor.Client.Screens.Home;

namespace Manor.Client.Tests.Framework;

public sealed class ConnectionTests : IDisposable
{
    private readonly TestWorld world = new();
    private readonly HeadlessGame game;

    public ConnectionTests() => game = world.Play("landowner").Wait(1.5f);

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_dead_server_is_retried_calmly_and_what_waited_is_carried_out_once_and_in_order()
    {
        world.StopServer();
        // The count is read two frames after the stop, so the difference below holds only retries
        // made against the dead server.
        var attempts = game.Frames(2).Wire.Attempts;
        WSMgr.Send("Index", "index", new { serial = 1 });
        WSMgr.Send("Index", "index", new { serial = 2 });

        game.Wait(5);
        // Nine or ten attempts in five seconds means a steady retry about every half second, not
        // one per frame.
        Assert.InRange(game.Wire.Attempts - attempts, 9, 10);

        world.StartServer();
        // Zeroing the balance first makes a nonzero value at the end proof that the answer to the
        // request below arrived.
        game.Wait(1).Player.bsNum = 0;
        WSMgr.Required.GetUserMoney();
        game.Frames(2);

        // Messages to Index_index without a serial, such as heartbeats, become null in the cast
        // and are dropped by OfType, leaving just the two queued requests.
        Assert.Equal([1, 2], game.Wire.Served("Index_index").Select(data => (int?)data["serial"]).OfType<int>());
        Assert.NotEqual(0, game.Player.bsNum);
    }

    [Fact]
    public void A_bag_opened_while_the_connection_is_down_is_filled_once_the_login_is_answered_again()
    {
        var logins = game.Wire.CountOf("Index_enter");
        world.Network.DropAll();
        game.Tap("btn_bag").Wait(2);

        // Once exactly: the request must neither be lost with the connection nor repeated after
        // the new login.
        Assert.Single(game.Wire.Served("Game_inventory"));
        Assert.Contains(game.Shown<CellBag>(), cell => cell.AddData is not null);
        Assert.Equal(logins + 1, game.Wire.CountOf("Index_enter"));
    }

    [Fact]
    public void Requests_turned_away_for_want_of_a_login_are_carried_out_after_one_login_in_order()
    {
        var logins = game.Wire.CountOf("Index_enter");
        // Answers from the first login and start-up are dropped, so the comparison below sees only
        // what follows.
        game.Wire.Answered.Clear();
        game.Wire.RefuseNext("Game_inventory", Refusals.LoginExpired);
        game.Wire.RefuseNext("UserController_getUserMoney", Refusals.LoginExpired);
        WSMgr.Required.GetBagDate();
        WSMgr.Required.GetUserMoney();
        game.Frames(5);

        // The two refused answers carry a nonzero code and the login is filtered out by name,
        // which leaves the successful repeats in the order they were asked.
        Assert.Equal(["Game_inventory", "UserController_getUserMoney"],
            game.Wire.Answered.Where(answer => answer.Code == 0 && answer.Ext != "Index_enter").Select(answer => answer.Ext));
        Assert.Equal(logins + 1, game.Wire.CountOf("Index_enter"));
        Assert.DoesNotContain(Refusals.LoginExpired, game.Toasts);
    }

    [Fact]
    public void A_request_that_left_before_a_drop_goes_no_second_time_since_the_server_may_have_carried_it_out()
    {
        var logins = game.Wire.CountOf("Index_enter");
        // With the answer held back, the request is sent but still unanswered when the connection
        // drops.
        game.Wire.Delay("Index_index");
        WSMgr.Send("Index", "index", new { serial = 7 });
        game.Frames(2);

        world.Network.DropAll();
        game.Wait(3);

        Assert.Equal(logins + 1, game.Wire.CountOf("Index_enter"));
        // Sent is searched rather than Served, so even a repeat that was never carried out would
        // fail the test.
        Assert.Single(game.Wire.Sent, request => (int?)request.Data["serial"] == 7);
    }

    [Fact]
    public void A_server_that_refuses_every_login_is_asked_ever_more_calmly_said_once_and_what_waited_goes_when_it_relents()
    {
        const string Busy = "服务器繁忙，请稍后再试";
        game.Wire.RefuseEvery("Index_enter", Busy);
        var logins = game.Wire.CountOf("Index_enter");
        world.Network.DropAll();
        game.Toasts.Clear();
        game.Tap("btn_bag").Wait(20);

        // At once, then after 1, 2, 4 and 8 seconds: the next pause is 16.
        Assert.Equal(5, game.Wire.CountOf("Index_enter") - logins);
        // Five refusals give one toast, because the same refusal is not shown again while the
        // retries go on.
        Assert.Equal([Busy], game.Toasts);
        Assert.Empty(game.Wire.Served("Game_inventory"));

        game.Wire.StopRefusing("Index_enter");
        // Retries fall at about 0, 1, 3, 7, 15 and 31 seconds; 20 + 11.5 = 31.5 seconds reaches
        // the sixth, which is now accepted.
        game.Wait(11.5f);
        Assert.Single(game.Wire.Served("Game_inventory"));
        Assert.Contains(game.Shown<CellBag>(), cell => cell.AddData is not null);

        // An accepted login ends the pause: the next refusal is shown again, and retried a second later.
        game.Wire.RefuseNext("Index_enter", Busy);
        world.Network.DropAll();
        game.Wait(1.5f);
        Assert.Equal([Busy, Busy], game.Toasts);
        // Eight logins are five refused, one accepted after the long pause, one refused after the
        // second drop and one accepted a second later.
        Assert.Equal(logins + 8, game.Wire.CountOf("Index_enter"));
    }

    [Fact]
    public void The_heartbeat_keeps_real_time()
    {
        // Speed zero stops game time, so the beats counted over the 125 one-second frames can only
        // come from real time.
        GM.GetInstance.SetGameSpeed(0);

        Assert.Equal(2, game.Frames(125, secondsEach: 1).Wire.CountOf("Index_index"));
    }

    /// <summary>
    /// Toasts are expected in order, the inner msg before the outer message. A frame without a data
    /// member shows nothing, while data that is null still lets the message through. The last four
    /// rows are a code that is not a number, JSON cut short, and valid JSON that is not an object.
    /// Rows without toasts pass an empty params array.
    /// </summary>
    [Theory]
    [InlineData("""{"code":1,"message":"余额不足","data":{}}""", "余额不足")]
    [InlineData("""{"code":1,"message":"余额不足","data":{"msg":"还差一点"}}""", "还差一点", "余额不足")]
    [InlineData("""{"code":1,"message":"余额不足","data":null}""", "余额不足")]
    [InlineData("""{"code":1,"message":"余额不足"}""")]
    [InlineData("""{"code":1,"message":"房间不存在","data":{"msg":"x"}}""")]
    [InlineData("""{"code":"one","data":{}}""")]
    [InlineData("""{"code":1,"mess""")]
    [InlineData("null")]
    [InlineData("[1]")]
    public void A_refusal_shows_what_it_should_and_a_broken_frame_nothing(string frame, params string[] toasts)
    {
        game.Toasts.Clear();
        game.Wire.PushText(frame);

        Assert.Equal(toasts, game.Frames(1).Toasts);
    }

    [Fact]
    public void Requests_are_compact_and_their_secrets_stay_out_of_the_log()
    {
        var request =
            new RequestEnvelope("Game", "stake", new { text = "庄园", whole = 2, gems = 50f, key = "K", name = "张三", card_id = "1101" });

        // Redaction works on the finished JSON: the contents of key, name and card_id must not
        // reach the log, while ordinary text stays readable and unescaped and 50f keeps its
        // decimal as 50.0.
        Assert.Equal("""{"c":"Game","a":"stake","data":{"text":"庄园","whole":2,"gems":50.0,"key":"","name":"","card_id":""}}""",
            LogRedaction.Redact(JsonMgr.GetInstance.GetJson(request)));
    }

    [Theory]
    [InlineData("https://example.org/manor.apk", true)]
    [InlineData("file:///bin/sh", false)]
    [InlineData("", false)]
    public void Only_a_web_address_is_opened_for_download(string address, bool opens)
    {
        world.Network.Intercept = _ =>
            new HttpResponseMessage { Content = new StringContent(WireJson.Write(new { result = new { downloadUrl = address } })) };

        WSMgr.Required.GetgetDownloadUrl();
        // Waiting for either outcome lets the refused addresses end too, since for them no page is
        // ever opened.
        game.Until(() => game.Device.OpenedUrls.Count > 0 || game.Toasts.Contains("获取下载地址失败!!"));

        Assert.Equal(opens, game.Device.OpenedUrls.Count > 0);
    }

    [Fact]
    public void The_hub_counts_the_butler_down_and_then_lets_him_rest()
    {
        var hub = game.Panel<PanelJYHome>();
        hub.ChangeGjTimer(NumHelper.GetInstance.GetCurrentUnixTime() + 500);
        // The second call must replace the first countdown, so the hub shows 2 seconds and not
        // some 500.
        hub.ChangeGjTimer(NumHelper.GetInstance.GetCurrentUnixTime() + 2);

        Assert.Contains("0:0:2", game.Texts(hub));
        Assert.Contains("工作中", game.Wait(2.5f).Texts(hub));
        Assert.Contains("休息中", game.Wait(2).Texts(hub));
    }
}
