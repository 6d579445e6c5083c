using Manor.Protocol.Account;

namespace Manor.Client.Screens.Social.Guilds.Mine;

/// <summary>The guild's confirm dialog. The protocol has no request behind its remove and dissolve pages, so those only close.</summary>
public sealed partial class Panelghdhk : UIBase
{
    private const int VicePresidentRole = 2;

    /// <summary>Whether the UID as it now stands has been looked up.</summary>
    private bool isyzDone;

    public static void Show(E_DHK_TYPE page) => UIManager.Show<Panelghdhk>(dialog => dialog.ChangeShow(page));

    public void ChangeShow(E_DHK_TYPE type)
    {
        foreach (var (index, page) in list.Index())
        {
            page.Active = index == (int)type - 1;
        }
    }

    public void ChangeGetNAme(EnterData found)
    {
        // The field may have been edited while the search was on its way.
        if (found.uuid == TMP_InputField.Text.Trim().TrimStart('0'))
        {
            (yzName.Text, isyzDone) = (found.nickname, true);
        }
    }

    protected override void BeforeFirstFrame()
    {
        foreach (var button in (string[])["btn_ESC1001", "btn_yc1", "btn_js1", "btn_tc1"])
        {
            OnBtnClick(button, HideMe);
        }

        OnBtnClick("btn_tc2", Quit);
        OnBtnClick("btn_yq1", Invite);
        OnBtnClick("btn_yqss", Search);
        TMP_InputField.Changed += _ => (yzName.Text, isyzDone) = ("", false);
    }

    private void Quit()
    {
        Membership.Ask("quitGuild");
        HideMe();
        UIManager.Find<Panelwdgh>()?.HideMe();
    }

    private void Search()
    {
        if (TMP_InputField.Text.Length == 0)
        {
            TipsHelper.Toast("请输入玩家UID");
            return;
        }

        ItemMgr.GetInstance.isZscx = 1;
        WSMgr.Send("UserController", "searchUser", new { uuid = TMP_InputField.Text });
    }

    private void Invite()
    {
        HideMe();
        if (isyzDone)
        {
            WSMgr.Send("Guild", "inviteVice", new { uuid = TMP_InputField.Text, role = VicePresidentRole });
        }
        else if (TMP_InputField.Text.Length > 0)
        {
            TipsHelper.Toast("请检查重新输入玩家UID");
        }
    }
}
