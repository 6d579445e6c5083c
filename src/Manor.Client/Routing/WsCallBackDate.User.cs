using Manor.Client.Screens.Social.Gifts;
using Manor.Client.Screens.Social.Guilds.Mine;
using Manor.Client.Screens.Social.Mail;
using Manor.Protocol.Account;
using Manor.Protocol.Gifts;

namespace Manor.Client.Routing;

public sealed partial class WsCallBackDate
{
    private static void GetUserController(WebSocket_Date answer)
    {
        HearFriendsAndVip(answer);
        switch (answer.ext)
        {
            case "UserController_recRealName":
                UI.Popups.PanelItemTips.Show(ReadList<Item_info>(answer));
                break;
            case "UserController_transLogs":
                Panel<PanelEmail>()?.zsjlAddinfo([.. Read<PageMailJiluData>(answer).data?.OfType<MailJiluData>() ?? []]);
                break;
            case "UserController_searchUser" when ItemMgr.GetInstance.isZscx == 0:
                var recipient = Read<EnterData>(answer);
                UIManager.Show<PanelZSBS>(dialog => dialog.Addinfo(recipient));
                break;
            case "UserController_transGem":
                TipsHelper.Toast(answer.code == 0 ? "转赠成功!!" : "转赠失败!!");
                break;
            case "UserController_getUserMoney":
                GM.GetInstance.AddUpdataUserMoney(Read<UserMoney>(answer));
                break;
            case "UserController_searchUser" when ItemMgr.GetInstance.isZscx == 1 && Panel<Panelghdhk>() is { } invitation:
                invitation.ChangeGetNAme(Read<EnterData>(answer));
                ItemMgr.GetInstance.isZscx = 0;
                break;
            case "UserController_exchangeGem" or "UserController_withdraw":
                WSMgr.Required.GetgetUserMoney();
                if (Read<MessgeData>(answer).msg is { Length: > 0 } outcome)
                {
                    TipsHelper.Toast(outcome);
                }

                break;
        }
    }
}
