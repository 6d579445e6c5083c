using Manor.Client.Minigames.Wheel;
using Manor.Protocol.Wheel;

namespace Manor.Client.Routing;

public sealed partial class WsCallBackDate
{
    private static void Dzp_DataCall(WebSocket_Date answer)
    {
        switch (answer.ext)
        {
            case "Store_getWheelList":
                Panel<PanelDzp>()?.ChangeWheelList(Read<DzpData>(answer));
                break;
            case "Store_wheel" or "Store_advWheel":
                Panel<PanelDzp>()?.GetDzpChoujian(Read<Dzp_Iteminfo>(answer));
                break;
        }
    }
}
