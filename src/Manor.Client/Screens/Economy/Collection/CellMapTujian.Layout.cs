/*
 * Builds the card of a home scene: a framed picture with a lock cover, and beside it the name,
 * description, count, time and button. The picture sits inside a clip mask of ViewSide by
 * ViewSide, which lets Seticon make it taller than its window.
 */
using static Manor.Client.UI.Kit.Ui;

namespace Manor.Client.Screens.Economy.Collection;

public sealed partial class CellMapTujian
{
    private const float ViewSide = 216;

    /// <summary>
    /// Maps a scene id to its picture under Home/Backgrounds. Seticon draws the item icon for an id
    /// that is not listed here.
    /// </summary>
    private static readonly Dictionary<string, string> Landscapes = new()
    {
        ["1100"] = "snow",
        ["1101"] = "beach",
        ["1102"] = "city",
        ["1103"] = "mountains",
        ["1104"] = "valley",
    };

    private readonly Image itemicon;
    private readonly Label TextName, TexNum, TextTips, Texttimer, TextsxTips;
    private readonly Button btn1;
    /// <summary>
    /// time wraps the clock with Texttimer, and JieSuo the dim cover with the lock, so each pair
    /// hides as one.
    /// </summary>
    private readonly Node time, JieSuo;

    public CellMapTujian() => Layout(Card(
        Box(Box(Picture(null, ViewSide).As(out itemicon),
                    Box(Picture("Icons/lock", 96)).With(new Image { IsSolid = true, Color = Theme.Dim }).As(out JieSuo))
                .With(new ClipMask()).Sized(ViewSide),
            Box().Skin("Goods/picture-frame")).Sized(ViewSide + 28),
        Column(Row(Text("", Theme.Large).As(out TextName), Text("", Theme.Small, Color.White).As(out TextsxTips)),
            Paragraph("", Theme.Small, Theme.SoftInk).As(out TextTips),
            Row(Column(Text("", Theme.Small).Left().As(out TexNum),
                    Row(Picture("Icons/clock", 36), Text("", Theme.Small, Theme.Amber).As(out Texttimer))
                        .Gap(6).As(out time)).Gap(2).Grow(),
                SmallButton("btn_1", "使用").As(out btn1))).Gap(6).Grow()));
}
