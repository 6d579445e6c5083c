namespace Manor.Client.Routing;

public sealed partial class WsCallBackDate
{
    private static void GetGj(WebSocket_Date answer)
    {
    }
}
