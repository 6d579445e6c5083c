/*
 * Drives a headless game through account matters: the real-name check, the profile, the volumes,
 * signing out and the app update. xUnit makes a new instance of the class for every test, so each
 * has its own world, which Dispose ends. A test starts a game in that world, taps and types by
 * node name, then reads toasts, texts and player data; a restart shows what was kept. Steps build
 * on one another, because toasts pile up within a game.
 */
using System.Security.Cryptography;
using Manor.Client.Audio;
using Manor.Client.Screens.Account;
using Manor.Client.Screens.Home;
using Manor.Protocol.Account;
using Manor.StandIns;

namespace Manor.Client.Tests.Account;

public sealed class AccountTests : IDisposable
{
    /// <summary>
    /// Both the digest in the configs and the body served come from this array. The damaged case
    /// drops the first byte, so 299,999 bytes arrive and their digest differs.
    /// </summary>
    private static readonly byte[] Package = new byte[300_000];

    private readonly TestWorld world = new();

    public void Dispose() => world.Dispose();

    /// <summary>
    /// The last character checks the 17 digits before it. For 11010519491231002 the weighted sum is
    /// 167, which leaves 2 modulo 11, and that is written X, in either case. The refused rows have
    /// a wrong check character, a letter among the digits, and one character too few.
    /// </summary>
    [Theory]
    [InlineData("11010519491231002X", true)]
    [InlineData("11010519491231002x", true)]
    [InlineData("440524188001010014", true)]
    [InlineData("110105194912310021", false)]
    [InlineData("1101A519491231002X", false)]
    [InlineData("11010519491231002", false)]
    public void An_identity_number_needs_its_check_character(string number, bool isValid) =>
        Assert.Equal(isValid, IdentityNumber.IsValid(number));

    [Fact]
    public void The_real_name_check_pays_once_and_keeps_neither_name_nor_number()
    {
        var game = world.Launch().Tap("btn_xy").Tap("btn_1").Tap("newcomer");
        var screen = game.Panel<PanelSMRZ>();
        var gems = game.Player.bsNum;

        game.Type("name", "张三丰").Type("number", "110105194912310021").Tap("btn_1");
        Assert.Equal("", screen.Node.Find("number")!.Require<InputField>().Text);
        // The name is typed once and the number twice. The first toast belongs to the number with
        // the wrong check character, the second to the failure chosen on the payment side with
        // btn_fail.
        game.Type("number", IdentityNumber.Sample).Tap("btn_1").Tap("btn_fail");
        Assert.Equal(["验证实名认证失败!!请检查名字和身份号后重新输入!!", "支付宝实名认证失败,请检查验证!!"], game.Toasts);

        game.Tap("btn_1").Tap("btn_pass").Frames(3);
        // Plays a second completion for a player who has just passed. It must end in the toast,
        // and the gem count after the restart shows that the 20 gems were paid once.
        screen.recRealName();
        Assert.Equal("您已完成实名认证", game.Frames(2).Toasts[^1]);

        game.Restart().Panel<PanelJYHome>();
        Assert.False(game.Shows<PanelSMRZ>());
        Assert.Equal(gems + 20, game.Player.bsNum);

        world.StopServer();
        // The search starts one folder above the game's data, so files lying beside it are read
        // too. The ten digits looked for begin the refused number, so a shortened copy would be
        // found as well.
        var traces = Directory.GetFiles(Path.GetDirectoryName(game.DataFolder)!, "*", SearchOption.AllDirectories).Select(File.ReadAllText);
        Assert.DoesNotContain(traces.Concat(game.Log.Lines), text => text.Contains("张三丰") || text.Contains("1101051949"));
    }

    [Fact]
    public void A_nickname_changes_only_when_the_server_accepts_it_and_then_lasts()
    {
        var game = world.Play("landowner").Tap("btn_head");
        game.Wire.RefuseNext("UserController_updateUserNickname", "昵称不可用");
        game.Tap("btn_Change_name").Type("input", "坏名字").Tap("btn_1");
        Assert.DoesNotContain("坏名字", game.Texts());

        // The last character takes two UTF-16 units, which makes the text 15 units long. The name
        // that results has the first 13 characters and neither half of that pair. The dialog is
        // left by btn_ESC here, and the name is taken over all the same.
        game.Tap("btn_Change_name").Type("input", "一二三四五六七八九十一二三𠮷").Tap("btn_ESC");

        Assert.Contains("一二三四五六七八九十一二三", game.Texts(game.Panel<PanelJYHome>()));
        Assert.Contains("一二三四五六七八九十一二三", game.Texts(game.Restart().Panel<PanelJYHome>()));
    }

    [Fact]
    public void A_profile_shows_its_texts_trimmed_as_the_server_keeps_them()
    {
        var game = world.Play("landowner").Tap("btn_head");
        game.Tap("btn_Change_name").Type("input", "  新名字 ").Tap("btn_1").Tap("btn_Change_qq_id").Type("input", " 12345 ").Tap("btn_1");

        Assert.Contains("新名字", game.Texts(game.Panel<PanelSZ>()));
        Assert.Contains("新名字", game.Texts(game.Panel<PanelJYHome>()));
        Assert.Equal(("新名字", "12345"), (game.Player.nick_name, game.Player.qq_id));
    }

    [Fact]
    public void Both_volumes_change_what_is_heard_and_are_saved()
    {
        var game = world.Play("landowner").Tap("btn_head");
        var settings = game.Panel<PanelSZ>();
        Assert.True(Loudness(game) > 0);

        foreach (var bar in settings.Node.GetInChildren<Slider>())
        {
            game.Drag(bar.Node.Position, new Vector2(0, bar.Node.Position.Y));
        }

        // The second rendered here is not measured. The sound started next gives the measured
        // second something to play, so silence there comes from the volume and not from a lack of
        // sounds.
        Loudness(game.Tap("btn_ESC"));
        MusicManger.Required.PlaySound(E_Music.胜利);
        Assert.Equal(0, Loudness(game));
        // The left part runs first, so both values are read after the restart and come from what
        // was saved.
        Assert.Equal((0, 0), (game.Restart().Player.ylvalue, game.Player.yxvalue));
    }

    [Fact]
    public void Logging_out_and_deleting_both_sign_out_and_the_next_account_starts_clean()
    {
        var game = world.Play("landowner").Tap("btn_head").Tap("btn_Change_qq_id").Type("input", "12345").Tap("btn_1").Tap("btn_tczh");
        Assert.Equal(("100003", ""), (game.LogIn("president").Player.uuid, game.Player.qq_id));

        // The phrase has a trailing space and is refused, so this field is compared untrimmed,
        // unlike the nickname.
        game.Tap("btn_head").Tap("btn_db_5").Type("phrase", "lcpj ").Tap("btn_1");
        Assert.Equal("输入错误!!!", game.Toasts[^1]);
        game.Type("phrase", "lcpj").Tap("btn_1").Wait(2);

        Assert.True(game.Shows<PanelLogin>());
        Assert.Equal("", game.Restart().Player.token_str);
    }

    [Fact]
    public void Lingering_on_the_login_screen_does_not_lose_the_tick() =>
        Assert.True(world.Launch().Tap("btn_xy").Skip(TimeSpan.FromSeconds(61)).Frames(5).Player.isAgree);

    /// <summary>
    /// An https link is accepted, and a plain http one when it points at the device itself. Plain
    /// http to another host is refused although the package is intact, and https does not help a
    /// package whose digest differs.
    /// </summary>
    [Theory]
    [InlineData("https://updates.test/app.apk", true, true)]
    [InlineData("http://127.0.0.1:9711/app.apk", true, true)]
    [InlineData("http://updates.test/app.apk", true, false)]
    [InlineData("https://updates.test/app.apk", false, false)]
    public void Only_a_package_from_a_safe_origin_with_the_right_digest_reaches_the_installer(string link, bool isIntact, bool installs)
    {
        // The server asks for a newer client than the one launched, which brings up the update
        // button that is tapped below.
        world.StartServer(clientVersion: "1.0.2");
        var game = world.Launch(configs =>
            configs with { UpdateUrl = link, UpdateSha256 = Convert.ToHexStringLower(SHA256.HashData(Package)) });
        game.Tap("btn_xy").Tap("btn_1").Tap("landowner").Wait(1);
        // Set after the login, because it answers whatever web request comes with the package, and
        // the login would get it too.
        world.Network.Intercept = _ => new HttpResponseMessage { Content = new ByteArrayContent(isIntact ? Package : Package[1..]) };
        var file = Path.Combine(game.DataFolder, "app.apk");

        game.Tap("btn_update").Meanwhile(() => game.Shows<InstallerSheet>() || game.Toasts.Contains("下载失败，请重试"));

        // The file must exist exactly when the installer was opened, so a refused package leaves
        // nothing behind. The next start removes an accepted one as well.
        Assert.Equal((installs, installs), (game.Shows<InstallerSheet>(), File.Exists(file)));
        game.Restart();
        Assert.False(File.Exists(file));
    }

    /// <summary>
    /// Renders the next SampleRate values of the mixer and returns the highest, so 0 means that
    /// nothing rose above silence. Each call moves playback on.
    /// </summary>
    private static float Loudness(HeadlessGame game)
    {
        var second = new float[Engine.Audio.Mixer.SampleRate];
        game.Game.Mixer.Render(second);
        return second.Max();
    }
}
