namespace Manor.Client.Routing;

public sealed partial class WsCallBackDate
{
    private static void GetMarketController_marketIndex(WebSocket_Date answer)
    {
    }
}
