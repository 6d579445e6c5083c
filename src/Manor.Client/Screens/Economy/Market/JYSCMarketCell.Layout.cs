/*
 * Builds one market row: the item's picture, its name with count and time, the unit and total
 * price, and an action column. The two buttons and two badges of that column share one Box, so
 * they overlap when more than one is active.
 */
using Manor.Engine.Layout;
using static Manor.Client.UI.Kit.Ui;

namespace Manor.Client.Screens.Economy.Market;

public sealed partial class JYSCMarketCell
{
    private readonly Label Text_Name, Text_Num, Text_Time, Text_dj, Text_Zj;
    private readonly ItemSlot Item_icon;
    private readonly Button btn_buy, btn_sell;
    private readonly Node Wantbuy, Wantsell;

    public JYSCMarketCell() => Layout(
        Card(Slot(out Item_icon, 136),
                Column(Text("", Theme.Large).Left().As(out Text_Name),
                        Text("", Theme.Small, Theme.SoftInk).Left().As(out Text_Num),
                        Text("", Theme.Small, Theme.SoftInk).Left().As(out Text_Time))
                    .Gap(0).Packed(Align.Center).Grow(),
                Column(Price("单价", Theme.Ink, out Text_dj), Price("总价", Theme.Purple, out Text_Zj))
                    .Gap(8).Packed(Align.Center).Width(262),
                Box(SmallButton("btn_buy", "购买", Tone.Amber).As(out btn_buy),
                        SmallButton("btn_sell", "出售").As(out btn_sell),
                        Badge("求购中", Theme.Blue).Width(150).As(out Wantbuy),
                        Badge("出售中", Theme.Amber).Width(150).As(out Wantsell))
                    .Width(170))
            .Height(180));

    /// <summary>
    /// Makes a price line with a gem icon. In the 262-wide column the caption, the icon and two
    /// gaps take 60 + 46 + 8 = 114, which leaves 148 for the amount.
    /// </summary>
    private static Node Price(string caption, Color color, out Label amount) =>
        Row(Text(caption, Theme.Small, Theme.SoftInk).Width(60),
                Picture("Item/gem", 46),
                Text("", Theme.Body, color).Left().Grow().As(out amount))
            .Gap(4).Height(50);
}
