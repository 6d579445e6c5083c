/*
 * Draws one income row: who did what, what it brought and when. Addinfo words the payment's type
 * through GetStr, while money_type decides both the gem icon and how the amount is written.
 */
using Manor.Client.UI.Lists;
using Manor.Engine.Layout;
using Manor.Protocol.Friends;
using static Manor.Client.UI.Kit.Ui;

namespace Manor.Client.Screens.Social.Friends.Income;

/// <summary>One payment for something that a friend did.</summary>
public sealed class Cellckhysy : UIBase, Sv_BaseCell<ckhysyinfo>
{
    private readonly Label nameTx, TimerTx;
    private readonly Node bstx;

    public Cellckhysy() => Layout(Card(
        Column(Text().Left().PlayerWritten().As(out nameTx), Text("", Theme.Small, Theme.SoftInk).Bold(false).Left().As(out TimerTx))
            .Gap(2).Packed(Align.Center).Grow(),
        Picture("Item/gem", 60).As(out bstx)));

    /// <summary>
    /// An unknown kind gives an empty text, so the row then goes straight from the nickname to the
    /// amount.
    /// </summary>
    public static string GetStr(int kind) => kind switch
    {
        1 => "好友开通特定地图贡献",
        2 => "好友提炼奖励",
        3 => "好友开通会员奖励",
        4 => "好友看广告",
        5 => "好友开通蜂巢奖励",
        _ => "",
    };

    public void Addinfo(ckhysyinfo data, int index)
    {
        // A payment in any other currency leaves the row as it was.
        if (data.money_type is not (ckhysyinfo.InGems or ckhysyinfo.InCash))
        {
            return;
        }

        bstx.Active = data.money_type == ckhysyinfo.InGems;
        // An amount of 3 ends the line with "x3" for gems and "3元" for cash.
        nameTx.Text = data.nickname + GetStr(data.type) + (bstx.Active ? $",您获取x{data.money}" : $",您获取{data.money}元");
        TimerTx.Text = NumHelper.GetInstance.GetforUnixTime_nyr_sfm(data.created_at);
    }
}
