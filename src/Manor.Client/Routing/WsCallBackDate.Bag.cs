namespace Manor.Client.Routing;

public sealed partial class WsCallBackDate
{
    private static void GetBag_CallBack(WebSocket_Date answer)
    {
    }
}
