using Manor.Protocol.Wheel;
using static Manor.Client.UI.Kit.Ui;

namespace Manor.Client.Minigames.Wheel;

/// <summary>One prize on the wheel. Its name is at the rim, where a slot is widest.</summary>
public sealed class Dzp_ItemCell : UIBase
{
    private readonly Label TextNum, TextName;
    private readonly Image ItemIcon;

    public Dzp_ItemCell() => Layout(
        Box(Text().Height(44).Pin(Anchor.Top).As(out TextName),
                Picture(null, 116).At(0, 4).As(out ItemIcon),
                Caption("", Theme.Large).Sized(140, 48).Pin(Anchor.Bottom).As(out TextNum))
            .Sized(220, 208));

    public void AddInfo(Dzp_Iteminfo prize)
    {
        (TextNum.Text, TextName.Text) = (prize.item_num.Plain(), prize.item_name);
        IconHelper.GetInstance.SetItemIcon_ForItemID(prize.item_id.Plain(), ItemIcon);
    }
}
