using Manor.Client.Screens.Social.Guilds;
using Manor.Client.Screens.Social.Guilds.Applications;
using Manor.Client.Screens.Social.Guilds.Joining;
using Manor.Client.Screens.Social.Guilds.Logs;
using Manor.Client.Screens.Social.Guilds.Members;
using Manor.Client.Screens.Social.Guilds.Mine;
using Manor.Protocol.Guilds;

namespace Manor.Client.Routing;

public sealed partial class WsCallBackDate
{
    private static void GetGH(WebSocket_Date answer)
    {
        switch (answer.ext)
        {
            case "Guild_quitGuild":
                Membership.Leave();
                break;
            case "Guild_createGuild":
                Panel<Panelcjgh>()?.HideMe();
                Membership.BecomePresident(Read<cjghData>(answer).guid_id);
                break;
            case "inviteVicePass" when Read<inviteVicePassData>(answer) is { is_agree: 1 } accepted:
                Membership.BecomeVicePresident(accepted.guid_id);
                break;
            case "Guild_gemLogs":
                Panel<Panelsyck>()?.AddbsData(Read<page_BszsjlData>(answer));
                break;
            case "Guild_incomeLogs":
                Panel<Panelsyck>()?.AddsyjlData(Read<syjlData>(answer));
                break;
            case "Guild_gemDetail":
                Panel<Panelwdgh>()?.Addinfo(Read<WdghData>(answer));
                break;
            case "Guild_setNotice":
                TipsHelper.Toast("修改成功");
                Panel<Panelwdgh>()?.Refresh();
                break;
            case "Guild_kickPeople":
                TipsHelper.Required.AddwsMessage(answer.data);
                ItemMgr.GetInstance.GetSelectg_Cellghgl?.ChangeGetSelectg_Cellghgl();
                ItemMgr.GetInstance.GetSelectg_Cellghgl = null;
                Panel<Panelghgl>()?.Refresh();
                break;
            case "Guild_applyList":
                Panel<PanelghSh>()?.Addinfo(Read<page_ghshdata>(answer).data);
                break;
            case "Guild_applyPass":
                Panel<PanelghSh>()?.OnVerdictAccepted();
                break;
            case "Guild_guildDetail":
                var detail = Read<ghxqData>(answer);
                Panel<Panelghck>()?.Addinfo(detail);
                Panel<Panelghxq>()?.Addinfo(detail);
                Panel<Panelghgl>()?.Addinfo(detail);
                break;
            case "Guild_guildList":
                Panel<Paneljrgh>()?.Addinfo(Read<guilds_listData>(answer).guilds_list);
                break;
            case "Guild_inviteVice" or "Guild_inviteVicePass" or "Guild_joinGuild":
                TipsHelper.Required.AddWsTips(answer.data);
                break;
        }
    }

    private static void HearGuildRefusal(WebSocket_Date answer)
    {
        if (answer.ext == "Guild_applyPass")
        {
            Panel<PanelghSh>()?.OnVerdictRefused();
        }
    }
}
