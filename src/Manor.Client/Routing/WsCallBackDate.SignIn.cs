namespace Manor.Client.Routing;

public sealed partial class WsCallBackDate
{
    private static void GetSign_CallBack(WebSocket_Date answer)
    {
    }
}
