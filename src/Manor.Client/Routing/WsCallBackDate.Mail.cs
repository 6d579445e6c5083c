using Manor.Client.Screens.Social.Mail;
using Manor.Client.UI.Popups;
using Manor.Protocol.Mail;

namespace Manor.Client.Routing;

public sealed partial class WsCallBackDate
{
    private static void GetMail(WebSocket_Date answer)
    {
        switch (answer.ext)
        {
            case "Mail_mailList":
                Panel<PanelEmail>()?.Addinfo(Read<Page_EmailData>(answer));
                break;
            case "Mail_readMail":
                // The mailbox marked the letter as it was opened.
                break;
            case "Mail_delReadMail" when answer.code == 0:
                TipsHelper.Toast("删除成功!!");
                Panel<PanelEmail>()?.OnDeleted();
                break;
            case "Mail_recvMail":
                ShowClaimed([.. Read<Page_EmailData>(answer).award?.OfType<Item_info>() ?? []]);
                break;
        }
    }

    private static void HearMailRefusal(WebSocket_Date answer)
    {
        if (answer.ext == "Mail_delReadMail")
        {
            Panel<PanelEmail>()?.OnDeleteRefused();
        }
    }

    private static void ShowClaimed(List<Item_info> award)
    {
        if (award.Count == 0)
        {
            TipsHelper.Toast("已全部领取!!");
            return;
        }

        UIManager.Show<PanelEmail>(mailbox => mailbox.LQListData());
        PanelItemTips.Show(award);
    }
}
