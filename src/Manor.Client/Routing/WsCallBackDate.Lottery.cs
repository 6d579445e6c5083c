namespace Manor.Client.Routing;

public sealed partial class WsCallBackDate
{
    private static void GetStore_lottery_CallBack(WebSocket_Date answer)
    {
    }
}
