using Manor.Client.Screens.Economy.Market;
using Manor.Protocol.Market;

namespace Manor.Client.Routing;

public sealed partial class WsCallBackDate
{
    private static void GetMarketController_marketIndex(WebSocket_Date answer)
    {
        switch (answer.ext)
        {
            case "MarketController_sellGoods":
                TipsHelper.Toast(Read<messgeData>(answer).msg);
                break;
            case "MarketController_marketIndex":
                var orders = ReadList<MarketItemData>(answer);
                if (orders.Count == 0)
                {
                    Log.Error("市场没有交易订单!!");
                }

                Log.Error($"查看市场出售:{orders.Count}");
                Panel<PanelJYSC>()?.AddInfo(orders);
                break;
            case "MarketController_sellList":
                var stock = ReadList<MY_MarketItemData>(answer);
                Log.Error($"查看我可以出售的物品:{stock.Count}");
                Panel<PanelJYSC>()?.AddMyseLLitem(stock);
                break;
        }
    }
}
