namespace Manor.Client.Routing;

public sealed partial class WsCallBackDate
{
    private static void AddDmx(WebSocket_Date answer)
    {
    }
}
