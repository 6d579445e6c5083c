/*
 * Builds the login screen's node tree and keeps the nodes that the rest of the class switches.
 * Three areas take turns: dlbtn with the login button and the agreement line, Loginjd with the
 * loading bar, and bbgx with the update card, of which the last two start hidden.
 * ChangeGameVersion trades dlbtn for bbgx, while loading hides the button and ysxy inside dlbtn
 * and shows Loginjd. The WXLogin made here gets this panel as its login, so a token that arrives
 * can start the loading.
 */
using Manor.Client.Platform.Update;
using Manor.Client.UI.Effects.Motion;
using static Manor.Client.UI.Kit.Ui;

namespace Manor.Client.Screens.Account;

public sealed partial class PanelLogin
{
    private readonly Slider slider;
    private readonly Node Loginjd;
    private readonly Node ysxy;
    private readonly WXLogin WXLogin;
    private readonly Node bbgx;
    private readonly Node dlbtn;
    private readonly Node loginButton;
    private readonly Label TipsText;
    /// <summary>
    /// The tick alone. Taps land on the box around it, so the agreement can still be toggled while
    /// the tick is disabled.
    /// </summary>
    private readonly Image dh;

    public PanelLogin()
    {
        Layout(Box(
            Picture("Login/windmill-sails", 360).At(310, 110).As(out Node sails),
            Box(Caption("庄园", 190, Theme.Gold).At(0, 4)).Skin("Login/title-sign").Sized(760, 380).At(0, 550)
                .With(new Fx_FloatingEffect { sxfd = 36 }),
            RoundButton("btn_gg", "Icons/notice", "公告").Pin(Anchor.TopRight, -32, -36),
            Box(TextButton("btn_1", "微信登录", Tone.Green, 520, 140, "Icons/wechat-login").Pin(Anchor.Bottom, 0, 330).As(out loginButton),
                CenteredRow(
                        Box(Box().Skin("Kit/check-tick").Named("dh").As(out dh)).Skin("Kit/check-box").Sized(60).Tappable("btn_xy"),
                        Text("  我已阅读并同意", Theme.Small),
                        Link("btn_ysxy_1", "《用户协议》", Theme.Small),
                        Text("和", Theme.Small),
                        Link("btn_ysxy_2", "《隐私政策》", Theme.Small))
                    .Gap(0).Skin(Skins.Plate).Sized(760, 104).Pin(Anchor.Bottom, 0, 180).As(out ysxy))
                .As(out dlbtn),
            Column(Caption("正在前往庄园…", Theme.Large), ProgressBar(out slider))
                .Sized(760, 130).Pin(Anchor.Bottom, 0, 260).Hidden().As(out Loginjd),
            Column(Text("发现新版本", Theme.Heading),
                    Text(VersionExpired, Theme.Body, Theme.SoftInk),
                    ProgressBar(out var progress).Hidden(),
                    Text().Hidden().As(out Label percent),
                    CenteredRow(TextButton("btn_download", "前往下载", Tone.Blue).As(out Button download),
                        TextButton("btn_update", "立即更新").With(new DonwnLoadApp(progress, percent)).As(out Button update)))
                .Pad(56, 56, 56, 70).Skin(Skins.Panel).Width(840).FitHeight().At(0, -520).Hidden().As(out bbgx),
            Caption("", Theme.Small).Sized(600, 44).Pin(Anchor.Bottom, 0, 60).Named("TipsText").As(out TipsText))
            .Skin("Login/background").Solid()
            .With(WXLogin = new WXLogin { login = this, FX = Art("app-icon") }));

        // Linear easing keeps the speed even where one turn runs into the next; another curve
        // would show a change of pace at every seam.
        sails.TweenRotation(-360, 24).Eased(Ease.Linear).Looped(Tween.Forever);
        // Without an update address the card offers only the download button.
        update.Node.Active = GameConfigs.Current.UpdateUrl.Length > 0;
        Wire(update);
        Wire(download);
        // Attached to the button itself, because BeforeFirstFrame registers no action under the
        // name btn_download.
        download.Clicked += btnGetgetDownloadUrl;
    }
}
