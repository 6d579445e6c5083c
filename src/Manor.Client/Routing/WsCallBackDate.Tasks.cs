namespace Manor.Client.Routing;

public sealed partial class WsCallBackDate
{
    private static void GetTaskController_taskList(WebSocket_Date answer)
    {
    }
}
