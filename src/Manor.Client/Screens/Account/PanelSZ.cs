/*
 * Lets the player edit the profile, set the volumes, copy ids and sign out. An edit runs from a
 * button to PanelInputBox, which finds this panel again and hands the typed text to ChangeShow.
 * Signature, WeChat and QQ change Player at once and are then sent, while a nickname is sent first
 * and reaches Player in ChnageNikeName. Volumes go straight from the sliders into Player.
 */
using Manor.Client.Audio;
using Manor.Client.Screens.Home;

namespace Manor.Client.Screens.Account;

/// <summary>Settings and profile.</summary>
public sealed partial class PanelSZ : UIBase
{
    /// <summary>
    /// Also the limit for the WeChat and QQ entries.
    /// </summary>
    private const int LongestName = 14;
    private const int LongestSignature = 400;

    /// <summary>The nickname that was last sent, and becomes the player's when the server accepts it.</summary>
    private string ChangeName = "";

    public void ChangeShow(E_IPBox kind, string text)
    {
        // The server keeps what it is given without the spaces around it, and so does this screen.
        text = text.Trim();
        // Input of nothing but spaces is trimmed to length 0 and dropped, so the old value stays
        // and nothing is sent.
        if (text.Length == 0)
        {
            return;
        }

        switch (kind)
        {
            case E_IPBox.修改名称:
                // ChangeName is set while the request is being built; Player.nick_name keeps the
                // old name until ChnageNikeName runs.
                WSMgr.Send("UserController", "updateUserNickname", new { nickname = ChangeName = text });
                break;
            case E_IPBox.修改签名:
                ChangeProfile(ref Player.signTips, text);
                break;
            case E_IPBox.修改微信:
                ChangeProfile(ref Player.wx_id, text);
                break;
            case E_IPBox.修改QQ:
                ChangeProfile(ref Player.qq_id, text);
                break;
        }

        GM.GetInstance.SaveData();
    }

    /// <summary>
    /// Expects that ChangeShow has sent a nickname before, since ChangeName starts out empty. The
    /// home screen is refreshed only if it exists.
    /// </summary>
    public void ChnageNikeName()
    {
        text_name.Text = Player.nick_name = ChangeName;
        UIManager.Find<PanelJYHome>()?.ChangeName();
    }

    protected override void BeforeFirstFrame()
    {
        WireButtons();
        (ylSlider.Value, yxSlider.Value) = (Player.ylvalue, Player.yxvalue);
        (text_name.Text, text_uuid.Text, text_yqm.Text) = (Player.nick_name, "UID:" + Player.uuid, "邀请码:" + Player.uuid);
        // An empty text and "0" both stand for no inviter.
        text_yqid.Text = Player.yqsj_uid is "" or "0" ? "未绑定" : Player.yqsj_uid;
        ShowProfile();
        IconHelper.GetInstance.LoadHeadIocn(Player.headUrl, head_icon);
    }

    protected override void OnSliderValueChanged(string name, float value)
    {
        if (name == nameof(ylSlider))
        {
            Player.ylvalue = value;
            Log.Error($"{Player.ylvalue}|{value}");
            MusicManger.GetInstance?.SetMusicvolume();
        }
        else
        {
            // The layout has just two sliders, so a name other than ylSlider means the sound
            // effects.
            Player.yxvalue = value;
            MusicManger.GetInstance?.SetSoundvolume();
        }
    }

    private static void Edit(E_IPBox kind, int longest) => UIManager.Show<PanelInputBox>(box => box.AddInfo(kind, longest));

    private static void Copy(string text, string? announcement = null)
    {
        Game.Host.Clipboard.Text = text;
        // Without an announcement the copy is silent, as for the WeChat and QQ entries, whose tap
        // opens the editor as well.
        if (announcement is not null)
        {
            TipsHelper.Toast(announcement + text);
        }
    }

    private void WireButtons()
    {
        OnBtnClick("btn_ESC", HideMe);
        // Moving a slider changes Player without saving it, so closing the panel saves the
        // volumes.
        OnBtnClick("btn_ESC", GM.GetInstance.SaveData);
        OnBtnClick("btn_Change_name", () => Edit(E_IPBox.修改名称, LongestName));
        OnBtnClick("btn_Change_signTips", () => Edit(E_IPBox.修改签名, LongestSignature));
        OnBtnClick("btn_Change_wx_id", () => Edit(E_IPBox.修改微信, LongestName));
        // The same tap opens the editor and copies the current id, so the old one is on the
        // clipboard while a new one is typed.
        OnBtnClick("btn_Change_wx_id", () => Copy(Player.wx_id));
        OnBtnClick("btn_Change_qq_id", () => Edit(E_IPBox.修改QQ, LongestName));
        OnBtnClick("btn_Change_qq_id", () => Copy(Player.qq_id));
        OnBtnClick("btn_copy_uid", () => Copy(Player.uuid, "已复制UID:"));
        OnBtnClick("btn_copy_sjuid", () => Copy(Player.yqsj_uid, "已复制上级UID:"));
        OnBtnClick("btn_copy_yqm", () => Copy(Player.uuid, "已复制邀请码:"));
        OnBtnClick("btn_db_1", HideMe);
        OnBtnClick("btn_db_1", () => UIManager.Show<Social.Sharing.PanelHY_WXFX>());
        OnBtnClick("btn_db_2", () => UIManager.Show<PanelNotice>());
        OnBtnClick("btn_db_3", () => UIManager.Show<PanelYSXY>(viewer => viewer.Addinfo(PanelYSXY.UserAgreement)));
        OnBtnClick("btn_db_4", () => UIManager.Show<PanelYSXY>(viewer => viewer.Addinfo(PanelYSXY.PrivacyPolicy)));
        OnBtnClick("btn_db_5", () => UIManager.Show<PanelZXZH>());
        OnBtnClick("btn_tczh", HideMe);
        OnBtnClick("btn_tczh", PanelLogin.SignOut);
    }

    /// <summary>
    /// Passing the field by reference lets one method serve all three entries. The request carries
    /// all three values each time, so the field must be assigned before it is built.
    /// </summary>
    private void ChangeProfile(ref string field, string text)
    {
        field = text;
        ShowProfile();
        WSMgr.Send("UserController", "updateUserInfo", new { qq = Player.qq_id, wechat_num = Player.wx_id, sign = Player.signTips });
    }

    private void ShowProfile()
    {
        Show(text_signTips, Player.signTips);
        Show(text_wx, Player.wx_id);
        Show(text_qq, Player.qq_id);

        // The colour is set in both cases, so that an entry that was faint while empty turns fully
        // white once it has a value.
        static void Show(Label label, string value) =>
            (label.Text, label.Color) = value.Length > 0 ? (value, Color.White) : ("未填写", Color.White.WithOpacity(0.45f));
    }
}
