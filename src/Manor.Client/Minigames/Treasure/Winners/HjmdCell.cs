/*
 * Shows one winner as a card with head picture, name, period and prize. The constructor lays out
 * empty controls, and AddInfo fills them from a record each time the winners' list is shown.
 */
using Manor.Engine.Layout;
using Manor.Protocol.Treasure;
using static Manor.Client.UI.Kit.Ui;

namespace Manor.Client.Minigames.Treasure.Winners;

/// <summary>Who won what, in which period.</summary>
public sealed class HjmdCell : UIBase
{
    private readonly Label text_name, text_qh, item_tips;
    private readonly Image headImage, item_icon;

    public HjmdCell() => Layout(
        Card(HeadImage(out headImage, 112),
                Column(Text("", Theme.Large).Left().PlayerWritten().As(out text_name),
                        Text("", Theme.Small, Theme.SoftInk).Left().As(out text_qh))
                    .Gap(2).Packed(Align.Center).Grow(),
                Text("", Theme.Body, Theme.Amber).Right().Width(250).As(out item_tips),
                Picture(null, 96).As(out item_icon))
            .Height(160));

    public void AddInfo(HjmdDate add)
    {
        // Only pieces carry a count: three of them read as the map's name followed by 碎片x3, while
        // a gem prize shows the map's name alone.
        item_tips.Text = add.item_id == ItemIds.Gem ? add.map_name : $"{add.map_name}碎片x{add.item_num}";
        text_qh.Text = $"第{add.period_index}期";
        // The record may come without a user; the name is then null, and so is the avatar passed
        // on below.
        text_name.Text = add.user?.nickname;
        IconHelper.GetInstance.SetItemIcon_ForItemID(add.item_id, item_icon);
        IconHelper.GetInstance.SetHeadImage(add.user?.avatar, headImage);
    }
}
