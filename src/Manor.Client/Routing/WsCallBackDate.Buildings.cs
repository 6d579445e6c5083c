namespace Manor.Client.Routing;

public sealed partial class WsCallBackDate
{
    private static void GetBuildingController(WebSocket_Date answer)
    {
    }
}
