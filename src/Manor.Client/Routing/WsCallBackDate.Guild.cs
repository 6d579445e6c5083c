namespace Manor.Client.Routing;

public sealed partial class WsCallBackDate
{
    private static void GetGH(WebSocket_Date answer)
    {
    }
}
