using Manor.Client.Screens.Home.SignIn;
using Manor.Protocol.Farm;

namespace Manor.Client.Routing;

public sealed partial class WsCallBackDate
{
    private static void GetSign_CallBack(WebSocket_Date answer)
    {
        switch (answer.ext)
        {
            case "Sign_decrRedeem":
                Log.Error("补签卷 扣除");
                break;
            case "Sign_getSignReward":
                Panel<PanelQd>()?.AddData = ReadList<sign_info>(answer);
                break;
            case "Sign_signIn" or "Sign_redeemSignIn":
                ShowFarmReward(ReadList<Item_info>(answer));
                break;
            case "Sign_getSignInRecord":
                Log.Info(" 获得数据>>>>>>>>:" + answer.data);
                Panel<PanelQd>()?.GetSignDate(Read<SignDay>(answer));
                break;
        }
    }
}
