using Manor.Client.Audio;
using Manor.Client.Screens.Social.Friends;
using Manor.Client.Screens.Social.Sharing;
using Manor.Client.Screens.Social.Vip;
using Manor.Protocol.Friends;
using Manor.Protocol.Vip;

namespace Manor.Client.Routing;

public sealed partial class WsCallBackDate
{
    /// <summary>The share of <see cref="GetUserController"/> that is about friends, rank and VIP.</summary>
    private static void HearFriendsAndVip(WebSocket_Date answer)
    {
        switch (answer.ext)
        {
            case "UserController_ManorUpgrade":
                GM.Player.zy_lv = Read<zyLvdata>(answer).agent_level;
                TipsHelper.Toast("晋级成功!!");
                MusicManger.GetInstance?.PlaySound(E_Music.领取);
                GM.GetInstance.SaveData();
                Panel<PanelHY_YQ>()?.ChangezySJ(GM.Player.zy_lv);
                break;
            case "UserController_friendIndex":
                Panel<PanelHY_YQ>()?.Addinfo(Read<HYSYdata>(answer));
                break;
            case "UserController_friendsList":
                Panel<PanelCKHY>()?.Addinfo(Read<ListFriendData>(answer));
                break;
            case "Wechat_generate":
                Panel<PanelHY_WXFX>()?.Addinfo(Read<qrcode_urldata>(answer));
                break;
            case "UserController_buyVip":
                Panel<PanelHY_VIP>()?.ChangeVipTime(Read<Vipdata>(answer).vip_time);
                break;
        }
    }
}
