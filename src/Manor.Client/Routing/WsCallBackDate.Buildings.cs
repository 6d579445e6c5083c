using Manor.Client.Screens.Economy.Collection;
using Manor.Client.Screens.Economy.Selling;
using Manor.Client.Screens.Home.Buildings;
using Manor.Client.Screens.Home.Decorations;
using Manor.Client.Screens.Home.Reserves;
using Manor.Protocol.Farm;
using Manor.Protocol.Goods;

namespace Manor.Client.Routing;

public sealed partial class WsCallBackDate
{
    private static void GetBuildingController(WebSocket_Date answer)
    {
        switch (answer.ext)
        {
            case "BuildingController_sceneList":
                Panel<PanelTujianShouji>()?.AddMapzxData(ReadList<MapzxData>(answer));
                break;
            case "BuildingController_checkUpgradeStatus" or "BuildingController_startUpgrade":
                ShowBuilding(Read<startUpgrade_Data>(answer));
                break;
            case "BuildingController_normalFeed" or "BuildingController_advFeed":
                var feed = Read<WYdata>(answer);
                EventCenter.GetInstance.EventTrigger(AnimalPanel.FeedEvent, feed.feed_count);
                ShowFarmReward(feed.reward);
                break;
            case "BuildingController_decoList":
                Panel<PanelJY_ZX>()?.ChangeZxList(ReadList<JYZZX_Data>(answer));
                break;
            case "BuildingController_combList":
                Panel<PanelJY_FC>()?.ShowFcBuy(Read<FcDate>(answer));
                break;
            case "BuildingController_myCombList":
                Panel<PanelJY_FC>()?.AddInfo(Read<FcDate>(answer));
                break;
            case "BuildingController_buyComb":
                Panel<PanelJY_FC>()?.ConfirmPurchase();
                break;
        }
    }

    private static void ShowBuilding(startUpgrade_Data status)
    {
        if (status.building_type == BuildingTypes.Home)
        {
            // Sales count the home's level, so every answer about it is kept, whichever screen asked.
            GM.Player.HomeLv = status.level;
            Panel<PanelSellCL>()?.ShowBonus();
            Panel<PanelSell_Item>()?.ShowBonus();
        }

        if (BuildingScreen(status.building_type) is { } panel)
        {
            Log.Error($"查询获得升级时间{status.upgrade_end_time}");
            panel.AddInfo(status);
        }
    }

    // A refused upgrade was priced by a level that has passed, or by gold that is not there: the screen draws the building anew.
    private static void RefuseUpgrade()
    {
        for (var type = BuildingTypes.Home; type <= BuildingTypes.ChickenCoop; type++)
        {
            if (BuildingScreen(type) is { IsShown: true } panel)
            {
                panel.AskAgain();
            }
        }
    }

    private static BuildingPanel? BuildingScreen(int type) => type switch
    {
        BuildingTypes.Home => Panel<PanelJY_SJ>(),
        BuildingTypes.CowShed => Panel<PanelJY_NP>(),
        BuildingTypes.SheepPen => Panel<PanelJY_YJ>(),
        BuildingTypes.ChickenCoop => Panel<PanelJY_JS>(),
        _ => null,
    };
}
