using Manor.Client.Audio;
using Manor.Client.UI.Popups;
using Manor.Protocol.Lottery;

namespace Manor.Client.Routing;

public sealed partial class WsCallBackDate
{
    private static void GetStore_lottery_CallBack(WebSocket_Date answer)
    {
        switch (answer.ext)
        {
            case "Store_enter":
                // The screen shows none of it.
                _ = Read<BxBoxData>(answer);
                break;
            case "Store_lottery":
                MusicManger.GetInstance?.PlaySound(E_Music.领取);
                PanelItemTips.Show([.. ReadList<Item_info>(answer).OfType<Item_info>()]);
                break;
        }
    }
}
