using Manor.Protocol.Account;

namespace Manor.Client.Routing;

public sealed partial class WsCallBackDate
{
    private static void GetUserController(WebSocket_Date answer)
    {
        switch (answer.ext)
        {
            case "UserController_getUserMoney":
                GM.GetInstance.AddUpdataUserMoney(Read<UserMoney>(answer));
                break;
        }
    }
}
