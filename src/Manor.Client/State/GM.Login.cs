using Manor.Client.Screens.Account;
using Manor.Protocol.Account;

namespace Manor.Client.State;

public sealed partial class GM
{
    private const string RefusedVersionKey = "refusedAppVersion";

    // The loading ended before its login was answered, so the answer decides whether the real-name screen is due.
    private bool isRealNameDue;

    public void AddUpdataPlayerData(EnterData data)
    {
        Log.Error("读取数据");
        if (Player.uuid.Length > 0 && Player.uuid != data.uuid)
        {
            ForgetPreviousAccount();
        }

        // A cached head stays. An address that was never fetched may have gone stale, so the new one replaces it.
        Player.headUrl = Player.headUrl.Length == 0 || IconHelper.IsWebAddress(Player.headUrl) ? data.avatar : Player.headUrl;
        (Player.uuid, Player.nick_name, Player.isVip, Player.vip_day) = (data.uuid, data.nickname, data.is_vip, data.vip_day);
        (Player.goldNum, Player.bsNum, Player.money) = (data.gold, data.gem, data.money);
        (Player.milk, Player.wool, Player.egg) = (data.milk, data.wool, data.egg);
        (Player.day_active, Player.weekly_active) = (data.day_active, data.weekly_active);
        (Player.refine_ticket, Player.lottery_ticket, Player.sign_ticket) = (data.refine_ticket, data.lottery_ticket, data.sign_ticket);
        (Player.ghid, Player.ghrole, Player.yqsj_uid) = (data.guild_id, data.role, data.parent_id);
        (Player.HomeLv, Player.zy_lv, Player.is_real_name) = (data.home_level, data.agent_level, data.is_real_name);
        SaveData();
        AnnounceBalances();
        GetYzversion(data.version);
        if (isRealNameDue && !Player.isNotLogin)
        {
            isRealNameDue = false;
            GetReadName();
        }
    }

    /// <summary>
    /// At the end of loading: asks an unverified player for their real name, as this login's answer says, however late it
    /// comes. What the last login saved may be out of date.
    /// </summary>
    public void GetReadNameAfterLogin()
    {
        isRealNameDue = WSMgr.GetInstance?.IsLoggingIn ?? false;
        if (!isRealNameDue)
        {
            GetReadName();
        }
    }

    /// <summary>The login was turned down: its answer decides nothing.</summary>
    public void ForgetPendingLogin() => isRealNameDue = false;

    /// <summary>Asks an unverified player for their real name.</summary>
    public void GetReadName()
    {
        if (Player.is_real_name == 0)
        {
            UIManager.Show<PanelSMRZ>(layer: E_UI.Top);
        }
    }

    /// <summary>Locks the login screen when the server expects another version of the app.</summary>
    public void GetYzversion(string expected)
    {
        if (expected == Game.Host.AppVersion)
        {
            return;
        }

        (Player.isAgree, Player.isNotLogin) = (false, true);
        Game.Preferences.Set(RefusedVersionKey, Game.Host.AppVersion);
        UIManager.Show<PanelLogin>(login => login.ChangeGameVersion(), E_UI.Top);
    }

    // What the login answer does not overwrite must not pass from one account to the next.
    private static void ForgetPreviousAccount()
    {
        Player.headUrl = Player.wx_id = Player.qq_id = Player.signTips = Player.ZSUUID = "";
        Player.no_adv = Player.MapIndex = 0;
    }

    private static void LiftVersionLockAfterUpdate() =>
        Player.isNotLogin = Player.isNotLogin && Game.Preferences.Get(RefusedVersionKey) == Game.Host.AppVersion;
}
