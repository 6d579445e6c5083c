namespace Manor.Client.Routing;

public sealed partial class WsCallBackDate
{
    private static void GetGj(WebSocket_Date answer)
    {
        switch (answer.ext)
        {
            case "UserController_updateUserNickname":
                Panel<Screens.Account.PanelSZ>()?.ChnageNikeName();
                break;
        }
    }
}
