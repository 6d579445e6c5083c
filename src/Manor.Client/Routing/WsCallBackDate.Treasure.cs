using Manor.Client.Minigames.Treasure;
using Manor.Client.Minigames.Treasure.Orders;
using Manor.Client.Minigames.Treasure.Winners;
using Manor.Client.UI.Popups;
using Manor.Protocol.Adventure;
using Manor.Protocol.Treasure;

namespace Manor.Client.Routing;

public sealed partial class WsCallBackDate
{
    private static void HearTreasureRefusal(WebSocket_Date answer)
    {
        if (answer.ext == "ExploreRound_spin")
        {
            Panel<PaneldbTips>()?.OnPurchaseRefused();
        }
    }

    private static void Dtdb_DateCal(WebSocket_Date answer)
    {
        switch (answer.ext)
        {
            case "ExploreRound_getRemainTimes" when answer.code == 0:
                Panel<PaneldbTips>()?.ChangeRoomData(Read<Drdb_Data>(answer));
                break;
            case "ExploreRound_spin" when answer.code == 0:
                var purchase = Read<Dmx_Data>(answer);
                Panel<PaneldbTips>()?.ChangelostNum(purchase.exp_type, purchase.remain_times);
                if (purchase.remain_times == 0)
                {
                    Log.Info($"{purchase.win_num}|{purchase.win_uuid}");
                }

                break;
            case "ExploreRound_getExploreWinner" when answer.code == 0:
                Log.Error("Date:" + answer.data);
                EventCenter.GetInstance.EventTrigger(Panehjmd.WinnersEvent, ReadList<HjmdDate>(answer).OfType<HjmdDate>().ToList());
                break;
            case "ExploreRound_getExploreCharts" when answer.code == 0:
                Panel<Paneldbdd>()?.Addinfo([.. Read<Page_dbdd_info>(answer).data.OfType<dbdd_info>()]);
                break;
            case "ExploreRound_recReward":
                var prize = Read<Dmx_Data>(answer);
                PanelItemTips.Show(prize.item_id, prize.item_num);
                break;
            case "ExploreRound_getExpNumbers":
                var numbers = Read<HjmdDate>(answer).list_Num;
                Log.Info(numbers.Count.Plain());
                Panel<Paneldbdd_info>()?.ShowBag(numbers);
                break;
        }
    }
}
