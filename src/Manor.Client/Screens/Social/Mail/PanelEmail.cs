/*
 * Switches the tabs of the mailbox and looks up the player who is to receive a gift. Each showing
 * drops the mail held, asks for the first page and returns to the system tab. ShowTab records the
 * tab in AddIndex, switches the panes and redraws the list, which is filtered by AddIndex.
 * SearchRecipient only sends the search and remembers the UID for later showings.
 */
using Manor.Client.UI.Popups;
using Manor.Protocol.Gifts;

namespace Manor.Client.Screens.Social.Mail;

/// <summary>The mailbox: system mail, player mail, the gift box and the gift records. This file has the tabs and the gifts.</summary>
public sealed partial class PanelEmail : UIBase
{
    private Tab AddIndex = Tab.SystemMail;

    private enum Tab
    {
        SystemMail = 1,
        PlayerMail,
        Records,
        GiftBox,
    }

    public void zsjlAddinfo(List<MailJiluData> records) => SvPageTool_Mailjilu.Addinfo(records);

    public void GettransLogs() => WSMgr.Send("UserController", "transLogs");

    protected override void InitControls()
    {
        base.InitControls();
        // Zip pairs by position, so the third toggle opens the gift box and the fourth the
        // records. The enum numbers these two the other way round, so a toggle's index cannot
        // simply be cast to a Tab.
        foreach (var (toggle, tab) in ToggleGroup.Toggles.Zip([Tab.SystemMail, Tab.PlayerMail, Tab.GiftBox, Tab.Records]))
        {
            toggle.WhenSwitchedOn(() => ShowTab(tab));
        }

        OnBtnClick("btn_ESC", HideMe);
        OnBtnClick("btn_sm", () => UIManager.Show<PanelTipsBox>(box => box.AddLoad("赠送说明")));
        OnBtnClick("btn_zs", SearchRecipient);
        OnBtnClick("btn_yj1", DeleteAll);
        OnBtnClick("btn_yj2", ClaimAll);
    }

    protected override void OnShown()
    {
        StartOver();
        ToggleGroup.Toggles[0].IsOn = true;
        // Called outright, so the reset does not depend on whether a toggle that is already on
        // reports being switched on.
        ShowTab(Tab.SystemMail);
        textUID.Text = "UID:" + Player.uuid;
        if (Player.ZSUUID != "")
        {
            inputField_UID.Text = Player.ZSUUID;
        }
    }

    // Left on, the records would ask for their first page at the next showing, only to be hidden again.
    protected override void OnHidden() => SV2.Active = false;

    private void ShowTab(Tab tab)
    {
        // Must be set before ChangeMail, whose filter reads it. For the records and the gift box
        // the filter matches no mail, so the hidden list is emptied.
        AddIndex = tab;
        SV1.Active = tab is Tab.SystemMail or Tab.PlayerMail;
        SV2.Active = tab == Tab.Records;
        ZSBS.Active = tab == Tab.GiftBox;
        ChangeMail();
        scrollRect.ScrollTo(0);
    }

    private void SearchRecipient()
    {
        var uuid = inputField_UID.Text;
        if (uuid.Length == 0)
        {
            TipsHelper.Toast("请输入赠送玩家UID和宝石数量");
            return;
        }

        // The guild dialog sends the same request with this flag at 1. The request itself carries
        // only the UID, so the flag has to be set before sending to tell the two searches apart.
        ItemMgr.GetInstance.isZscx = 0;
        WSMgr.Send("UserController", "searchUser", new { uuid });
        // Reached only with a UID entered, so an empty search does not wipe the remembered one.
        Player.ZSUUID = uuid;
        GM.GetInstance.SaveData();
    }
}
