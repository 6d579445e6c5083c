/*
 * Fills the guild screen and decides by role what can be seen on it. InitControls hides what
 * depends on the role, and OnShown fills in the player's own details and asks for fresh gem
 * figures. Addinfo takes a guild record, keeps it in Adddata and redraws the screen from it.
 * ChangeBSSY redraws just the totals, from that record and the player's balance, so it can also be
 * called alone.
 */
using Manor.Client.Screens.Social.Guilds.Applications;
using Manor.Client.Screens.Social.Guilds.Logs;
using Manor.Client.Screens.Social.Guilds.Members;
using Manor.Protocol.Guilds;

namespace Manor.Client.Screens.Social.Guilds.Mine;

/// <summary>The player's own guild: its notice, their gem totals, and the doors that their role opens.</summary>
public sealed partial class Panelwdgh : UIBase
{
    /// <summary>
    /// Starts as an empty record, not null, so the totals and the role check in EditNotice can read
    /// it before Addinfo has run.
    /// </summary>
    private WdghData Adddata = new();

    /// <summary>Set by whoever made way for this screen.</summary>
    public Action? AfterClosing { get; set; }

    public void Addinfo(WdghData guild)
    {
        // Stored first, because ChangeBSSY at the end reads the totals from this field and not
        // from the parameter.
        Adddata = guild;
        (ghnametx.Text, ghggtx.Text, inputField.Text) = (guild.name, guild.notice, guild.notice);
        (ghLogo.Sprite, medal.Sprite) = (GuildKit.BadgeSprite(guild.badge), GuildKit.RoleSprite(guild.role));
        title.Text = GuildRoles.TitleOf(guild.role);
        // A role without listed rights leaves both texts as they were. ShowControlsOf shows their
        // card to the president alone.
        if (GuildRoles.RightsOf(guild.role) is { } rights)
        {
            (hzqy.Text, hzsytipsTx.Text) = rights;
        }

        // Any other role value skips the switch, so the controls stay as the last call left them;
        // on a new screen that means hidden.
        if (guild.role is GuildRoles.President or GuildRoles.VicePresident or GuildRoles.Elder or GuildRoles.Member)
        {
            ShowControlsOf(guild.role);
        }

        ChangeBSSY();
    }

    /// <summary>
    /// The balance comes from Player.bsNum and the other figures from Adddata. After a change of
    /// balance this must be called again, but no new guild record is needed.
    /// </summary>
    public void ChangeBSSY()
    {
        wdbstx.Text = "x" + Player.bsNum.Plain();
        tj_wdbstx.Text = $"累计转出:{Adddata.send_sum.Plain()},累计转入:{Adddata.rec_sum.Plain()}";
        brsybstx.Text = wdsytx.Text = "x" + Adddata.today_income.Plain();
        tj_brsybstx.Text = $"今日转出:{Adddata.today_send_sum.Plain()},今日转入:{Adddata.today_rec_sum.Plain()}";
        tj_wdsytx.Text = "x" + Adddata.sum_income.Plain();
    }

    public void GetgemLogs(int type) => WSMgr.Send("Guild", "gemLogs", new { type });

    /// <summary>
    /// Without a guild nothing is sent, and the figures already shown stay.
    /// </summary>
    public void Refresh()
    {
        if (Membership.HasGuild)
        {
            Membership.Ask("gemDetail");
        }
    }

    public override void HideMe()
    {
        base.HideMe();
        // Runs once the screen is hidden, and is then cleared, so a later closing does not repeat
        // it unless somebody sets it again.
        AfterClosing?.Invoke();
        AfterClosing = null;
    }

    protected override void InitControls()
    {
        base.InitControls();
        // Null matches none of the roles, so all the blocks that depend on one stay off until
        // Addinfo brings a known role.
        ShowControlsOf(role: null);
    }

    protected override void BeforeFirstFrame()
    {
        OnBtnClick("btn_ESC", HideMe);
        OnBtnClick("btn审核", () => UIManager.Show<PanelghSh>());
        OnBtnClick("btn管理", () => UIManager.Show<Panelghgl>());
        OnBtnClick("btn明细1", () => ShowLog(Panelsyck.MyGems));
        OnBtnClick("btn明细2", () => ShowLog(Panelsyck.TodaysFlow));
        OnBtnClick("btn明细3", () => ShowLog(Panelsyck.MyIncome));
        OnBtnClick("btn修改公告", EditNotice);
        OnBtnClick("btn退出公会", () => Panelghdhk.Show(E_DHK_TYPE.退出));
    }

    protected override void OnShown()
    {
        Log.Error("公会:" + Player.ghid);
        IconHelper.GetInstance.LoadHeadIocn(Player.headUrl, head);
        (nametx.Text, wxtx.Text, qqtx.Text) = (Player.nick_name, OrBlank(Player.wx_id), OrBlank(Player.qq_id));
        Refresh();
    }

    /// <summary>
    /// Only a string of length zero gets the placeholder; null is not handled, so the contact must
    /// be set.
    /// </summary>
    private static string OrBlank(string contact) => contact.Length == 0 ? "未填写" : contact;

    private static void ShowLog(int mode) => UIManager.Show<Panelsyck>(log => log.Addinfo(mode));

    /// <summary>
    /// An elder, for example, sees the two gem cards, the applications and the members, but no
    /// notice editor, rights card, income or leave button. A plain member sees the two gem cards
    /// and the leave button.
    /// </summary>
    private void ShowControlsOf(string? role)
    {
        btn_xgnotice.Active = hzqy_tips.Active = mysy.Active = role is GuildRoles.President;
        btn_shgh.Active = btn_glgh.Active = role is GuildRoles.President or GuildRoles.VicePresident or GuildRoles.Elder;
        btn_tcgh.Active = role is GuildRoles.Member;
        myBs.Active = mybrsz.Active = role is not null;
    }

    private void EditNotice()
    {
        // Tests the role in the record again, apart from the visibility of the button, so before a
        // guild is loaded this sends nothing.
        if (Adddata.role != GuildRoles.President)
        {
            return;
        }

        if (inputField.Text.Length == 0)
        {
            TipsHelper.Toast("点击输入公告内容");
        }
        else
        {
            // Only the request goes out here. The banner keeps the old notice until Addinfo is
            // called with a record that has the new one.
            WSMgr.Send("Guild", "setNotice", new { notice = inputField.Text, guild_id = Player.ghid });
        }
    }
}
