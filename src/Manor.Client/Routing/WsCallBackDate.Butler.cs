using Manor.Client.Screens.Home;
using Manor.Client.Screens.Home.Butler;
using Manor.Protocol.Farm;

namespace Manor.Client.Routing;

public sealed partial class WsCallBackDate
{
    private static void GetGj(WebSocket_Date answer)
    {
        switch (answer.ext)
        {
            case "UserController_countButlerReward":
                var butler = Read<GJdata>(answer);
                Panel<PanelGJ>()?.Addinfo(butler);
                Panel<PanelJYHome>()?.ChangeGjTimer(butler.butler_time);
                break;
            case "UserController_butlerAddTime":
                Panel<PanelGJ>()?.ChangeTimerAndNum(Read<GJdata>(answer));
                break;
            case "UserController_getButlerReward":
                ShowFarmReward([new Item_info { item_id = ItemIds.Gold, item_num = Read<GJjlData>(answer).butler_reward }]);
                break;
            case "UserController_updateUserNickname":
                Panel<Screens.Account.PanelSZ>()?.ChnageNikeName();
                break;
        }
    }
}
