using Manor.Client.Screens.Home;
using Manor.Protocol.Account;

namespace Manor.Client.Routing;

public sealed partial class WsCallBackDate
{
    private static void GetIndex_enter(WebSocket_Date answer)
    {
        switch (answer.ext)
        {
            case "Index_enter":
                WSMgr.Required.isonLine = true;
                GM.GetInstance.AddUpdataPlayerData(Read<EnterData>(answer));
                Panel<PanelJYHome>()?.ShowIdentity();
                break;
            case "p_redpoint":
                RedPointManger.GetInstance.Addinfo(Read<RedPiontData>(answer));
                break;
            case "Index_index" when answer.code == 0:
                Log.Warning("成功接收到玩家心跳");
                break;
        }
    }
}
