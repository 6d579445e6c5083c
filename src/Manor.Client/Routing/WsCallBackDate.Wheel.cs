namespace Manor.Client.Routing;

public sealed partial class WsCallBackDate
{
    private static void Dzp_DataCall(WebSocket_Date answer)
    {
    }
}
