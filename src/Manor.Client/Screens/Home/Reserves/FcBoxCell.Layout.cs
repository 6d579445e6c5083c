/*
 * Builds the card of one reserve plan: a selection frame, a picture, the name with a count, and
 * three gem amounts. AddInfo in the other half fills it and calls ShowType for the name and
 * picture.
 */
using Manor.Engine.Layout;
using static Manor.Client.UI.Kit.Ui;

namespace Manor.Client.Screens.Home.Reserves;

public sealed partial class FcBoxCell
{
    /// <summary>
    /// Ordered by plan type, with type 1 first; it needs PlanTypes entries, or ShowType can index
    /// past its end.
    /// </summary>
    private static readonly (string Name, string Art)[] Looks =
        [("蜂巢蜜", "honeycomb"), ("小蜜罐", "honey-jar"), ("大蜜桶", "honey-barrel"), ("蜂王蜜", "royal-honey")];

    private readonly Label text_name, text_cc, text_jl, text_zzjl, text_cs_num;
    private readonly Image Select, picture;
    private readonly Node zzjl;

    /// <summary>
    /// The last box covers the whole card, so a tap anywhere on it reaches btn_selcet.
    /// </summary>
    public FcBoxCell() => Layout(
        Card(Box().Skin(Skins.GoldCard).Inset().As(out Select),
                Picture(null, 160).As(out picture),
                Column(Row(Text("", Theme.Large).Left().Grow().As(out text_name),
                            Text("", Theme.Small, Theme.SoftInk).Right().As(out text_cs_num)),
                        Row(Gems("储存", Theme.Ink, out text_cc),
                            Gems("总回报", Theme.Purple, out text_jl),
                            Gems("已返还", Theme.Green, out text_zzjl).As(out zzjl)).Gap(8))
                    .Gap(6).Packed(Align.Center).Grow(),
                Box().Inset().Tappable("btn_selcet"))
            .Height(206));

    private static Node Gems(string caption, Color color, out Label amount) =>
        Column(Text(caption, Theme.Small, Theme.SoftInk),
                CenteredRow(Picture("Item/gem", 42), Text("", Theme.Body, color).As(out amount)).Gap(4))
            .Gap(0).Pad(8, 6).Skin(Skins.Strip).Grow();

    /// <summary>
    /// Types out of range take the nearest look: 0 becomes 1 and gives index 0, while 9 becomes 4
    /// and gives index 3.
    /// </summary>
    private void ShowType(int type)
    {
        var (name, art) = Looks[Math.Clamp(type, 1, PlanTypes) - 1];
        (text_name.Text, picture.Sprite) = (name, Art("Farm/" + art));
    }
}
