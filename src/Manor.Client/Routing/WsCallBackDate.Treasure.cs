namespace Manor.Client.Routing;

public sealed partial class WsCallBackDate
{
    private static void Dtdb_DateCal(WebSocket_Date answer)
    {
    }
}
