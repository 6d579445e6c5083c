namespace Manor.Client.Routing;

public sealed partial class WsCallBackDate
{
    private static void GetMail(WebSocket_Date answer)
    {
    }
}
