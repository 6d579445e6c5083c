/*
 * Checks who gets past the login screen and what is kept of a login. Each test has its own world,
 * in which it logs in by taps or through Play, then disturbs the game with a restart, a dropped
 * line, a delayed answer or a changed secret. The outcome is read from the screens shown, the
 * player's data and the requests on the wire. Those requests are still counted after a restart,
 * which lets a test compare logins before and after it.
 */
using System.Net;
using Manor.Client.Screens.Account;
using Manor.Client.Screens.Home;
using Manor.Client.UI.Popups;
using Manor.Protocol.Account;
using Manor.StandIns;

namespace Manor.Client.Tests.Account;

public sealed class LoginTests : IDisposable
{
    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    [Fact]
    public void A_new_player_agrees_logs_in_and_is_logged_in_by_itself_the_next_time()
    {
        // The login button is tapped before the agreement is ticked, so a toast comes and the
        // sheet with the accounts does not.
        var game = world.Launch().Tap("btn_1");
        Assert.Equal(["请勾选阅读且同意用户协议"], game.Toasts);
        Assert.False(game.Shows<LoginSheet>());

        var hub = game.Tap("btn_xy").Tap("btn_1").Tap("landowner").Panel<PanelJYHome>();
        Assert.Contains("UID:100002", game.Texts(hub));
        Assert.Contains("200万", game.Texts(hub));
        Assert.Contains("Audio/farm-music", game.Sounds);

        game.Wait(1).Restart().Panel<PanelJYHome>();
        // One entry is from the login by hand, the other from the restart, where no account was
        // tapped.
        Assert.Equal(2, game.Wire.CountOf("Index_enter"));
        Assert.EndsWith("head1001.jpg", game.Player.headUrl);
    }

    [Fact]
    public void The_token_reaches_neither_the_log_nor_the_save_file()
    {
        var game = world.Play("landowner");
        var token = game.Player.token_str;

        // Proves that the token is kept among the device's secrets, so that its absence from the
        // log and the save file means something.
        Assert.Contains(token, game.Device.Secrets.Values);
        Assert.DoesNotContain(game.Log.Lines, line => line.Contains(token));
        Assert.DoesNotContain("token", File.ReadAllText(Path.Combine(game.DataFolder, "PlayerSaveDate.txt")));
    }

    [Fact]
    public void A_token_refused_during_loading_leaves_the_player_on_the_login_screen()
    {
        var game = world.Play("landowner");

        // The secret is swapped between the two runs, so the game starts with a token that the
        // server does not know and is refused while it loads.
        game.Restart(whileClosed: () => game.Device.Secrets["login-token"] = "forged").Wait(2);

        Assert.True(game.Shows<PanelLogin>());
        Assert.False(game.Shows<PanelJYHome>());
        Assert.Equal(("", false), (game.Player.token_str, game.Player.isAgree));
        // Another account can still log in afterwards, so the refusal leaves no lock behind.
        Assert.Equal("100003", game.LogIn("president").Player.uuid);
    }

    [Fact]
    public void An_expired_version_stays_locked_until_the_app_is_updated()
    {
        world.StartServer(clientVersion: "1.0.2");
        var game = world.Launch().Tap("btn_xy").Tap("btn_1").Tap("landowner").Wait(2);
        Assert.False(game.Shows<PanelJYHome>());

        // Writes the lock to the save first, so the restarted game has to find it there.
        game.Run(() => GM.GetInstance).SaveData();
        Assert.True(game.Restart().Player.isNotLogin);
        Assert.Contains("发现新版本", game.Texts());

        // Now the app's version equals the one the server asks for, and the lock no longer holds.
        game.Restart(appVersion: "1.0.2").Tap("btn_xy").Tap("btn_1").Panel<PanelJYHome>();
    }

    [Fact]
    public void A_locked_out_version_logs_in_no_more_after_a_drop_or_a_refused_heartbeat()
    {
        world.StartServer(clientVersion: "1.0.2");
        var game = world.Launch().Tap("btn_xy").Tap("btn_1").Tap("landowner").Wait(2);
        Assert.True(game.Player.isNotLogin);

        // After the drop, 65 frames of one second each leave time for reconnecting and for
        // heartbeats. The entry count stays at 1, while the heartbeat is seen to be answered with
        // LoginExpired.
        world.Network.DropAll();
        game.Frames(65, secondsEach: 1);

        Assert.Equal(1, game.Wire.CountOf("Index_enter"));
        Assert.Contains(game.Wire.Answered, answer => answer is { Ext: "Index_index", Message: Refusals.LoginExpired });
    }

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void The_real_name_screen_follows_this_login_however_late_its_answer_comes(bool isVerified)
    {
        var game = world.Launch().Tap("btn_xy").Tap("btn_1").Type("account", "drifter").Tap("btn_enter");
        var check = game.Panel<PanelSMRZ>();
        if (isVerified)
        {
            game.Type("name", "张三").Type("number", IdentityNumber.Sample).Tap("btn_1").Tap("btn_pass").Tap("btn_1", game.Panel<PanelItemTips>());
        }
        else
        {
            game.Run(() => { check.HideMe(); return 0; });
        }

        // The save is given the opposite of what the server knows: 0 for a verified player, 1 for
        // one who is not. A screen that trusted the save would therefore be wrong in both cases.
        game.Run(() => GM.Player.is_real_name = isVerified ? 0 : 1);
        game.Run(() => GM.GetInstance).SaveData();
        // With the entry answer held back, the home screen opens from the save and the real-name
        // screen must not appear yet. After the release it appears just for the unverified player.
        game.Wire.Delay("Index_enter");
        game.Restart().Panel<PanelJYHome>();
        Assert.False(game.Wait(1).Shows<PanelSMRZ>());

        game.Wire.Release();
        Assert.Equal(!isVerified, game.Frames(3).Shows<PanelSMRZ>());
    }

    /// <summary>
    /// The first body holds a token, but its status is 404. The next two come with status 200 and
    /// are no JSON, or JSON without a result.
    /// </summary>
    [Theory]
    [InlineData(HttpStatusCode.NotFound, """{"result":{"token":"t"}}""")]
    [InlineData(HttpStatusCode.OK, "<html>")]
    [InlineData(HttpStatusCode.OK, """{"code":"1"}""")]
    [InlineData(HttpStatusCode.OK, """{"result":{"token":""}}""")]
    public void A_bad_answer_of_the_web_api_is_no_login(HttpStatusCode status, string body)
    {
        world.Network.Intercept = _ => new HttpResponseMessage(status) { Content = new StringContent(body) };

        var game = world.Launch().Tap("btn_xy").Tap("btn_1").Tap("landowner").Wait(1);

        Assert.Equal(["无法登陆"], game.Toasts);
        // No request goes over the game's wire, so the login stops at the web answer.
        Assert.Empty(game.Wire.Sent);
    }
}
