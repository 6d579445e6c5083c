using Manor.Client.Audio;
using Manor.Client.Screens.Home;

namespace Manor.Client.Screens.Account;

/// <summary>The first screen, and the one that the game returns to when the server turns the login down.</summary>
public sealed partial class PanelLogin : UIBase
{
    private const float FillPerFrame = 0.022499999f;
    private const string VersionExpired = "当前版本已经过期,请更新新版";

    private Routine? loading;

    /// <summary>Forgets the login on this device and returns to the login screen.</summary>
    public static void SignOut()
    {
        (Player.token_str, Player.isAgree) = ("", false);
        WSMgr.GetInstance?.ForgetSession();
        GM.GetInstance.SaveData();
        UIManager.Show<PanelLogin>();
    }

    /// <summary>Being shown again means that the login was refused, so a loading that is under way stops here.</summary>
    public override void ShowMe()
    {
        base.ShowMe();
        loading?.Stop();
        ShowLoadingBar(false);
        dh.Enabled = Player.isAgree;
        MusicManger.GetInstance?.PlayMusic(E_Music.Null, loop: true);
    }

    public void AddInit()
    {
        TipsText.Text = "当前版本号" + Game.Host.AppVersion;
        dh.Enabled = Player.isAgree;
        if (!RefusesExpiredVersion() && Player.isAgree && Player.token_str.Length > 0)
        {
            LogIn();
        }
    }

    public void ChangeGameVersion()
    {
        bbgx.Active = true;
        dlbtn.Active = false;
    }

    public void ChangeOnclck()
    {
        dh.Enabled = Player.isAgree = !Player.isAgree;
        GM.GetInstance.SaveData();
    }

    public void LoginAnim()
    {
        if (IsShown && loading is null or { IsDone: true })
        {
            loading = StartRoutine(Load());
        }
    }

    public void LoadMap()
    {
        World.LoadManger.Required.LoadMap(World.LoadManger.DmxMap);
        PanelJYHome.GoHome();
        GM.GetInstance.GetReadNameAfterLogin();
        DestroyMe<PanelLogin>();
    }

    public void btnGetgetDownloadUrl() => WSMgr.Required.GetgetDownloadUrl();

    protected override void BeforeFirstFrame()
    {
        OnBtnClick("btn_xy", ChangeOnclck);
        OnBtnClick("btn_gg", () => Open<PanelNotice>());
        OnBtnClick("btn_ysxy_1", () => Open<PanelYSXY>(viewer => viewer.Addinfo(PanelYSXY.UserAgreement)));
        OnBtnClick("btn_ysxy_2", () => Open<PanelYSXY>(viewer => viewer.Addinfo(PanelYSXY.PrivacyPolicy)));
        OnBtnClick("btn_1", OnLoginButton);
        AddInit();
    }

    // On the login screen's own layer: after a refusal that is the top one, which would hide a dialog on the middle one.
    private void Open<T>(Action<T>? fill = null) where T : UIBase => UIManager.Show(fill, UIManager.Required.LayerUnder(this));

    private void OnLoginButton()
    {
        if (RefusesExpiredVersion())
        {
            return;
        }

        if (!Player.isAgree)
        {
            TipsHelper.Toast("请勾选阅读且同意用户协议");
        }
        else if (Player.token_str.Length == 0)
        {
            WXLogin.Onbutton_login();
        }
        else
        {
            LogIn();
        }
    }

    private bool RefusesExpiredVersion()
    {
        if (Player.isNotLogin)
        {
            ChangeGameVersion();
            TipsHelper.Toast(VersionExpired);
        }

        return Player.isNotLogin;
    }

    private void LogIn()
    {
        WSMgr.Required.Login(Player.token_str);
        LoginAnim();
    }

    // The bar runs for a fixed number of frames. It does not wait for the server, whose answer is applied whenever it comes.
    private IEnumerator Load()
    {
        ShowLoadingBar(true);
        slider.Value = 0;
        GM.GetInstance.SetGameSpeed(1);
        for (var fill = 0f; fill < 1;)
        {
            slider.Value = fill += FillPerFrame;
            yield return null;
        }

        LoadMap();
    }

    private void ShowLoadingBar(bool isLoading)
    {
        Loginjd.Active = isLoading;
        loginButton.Active = ysxy.Active = !isLoading;
    }
}
