/*
 * Builds the invitation card: a background with the slogans at its top and, at its bottom, a plate
 * with portrait, name, invitation code and QR image. FwImage is the whole card and marks the area
 * that Capture takes. The close button stands beside the card in the tree, not inside it, and is
 * offset by 740 where the card's half height is 650, which keeps it out of the captured picture.
 */
using Manor.Engine.Layout;
using static Manor.Client.UI.Kit.Ui;

namespace Manor.Client.Screens.Social.Sharing;

public sealed partial class PanelHY_WXFX
{
    /// <summary>
    /// The order matters, because the draw uses Next(Ls.Length - 1): with four entries it yields 0
    /// to 2 and passes over the last. A card appended here would itself be left out and bring the
    /// winter one in.
    /// </summary>
    private static readonly string[] Ls = ["Share/card-spring", "Share/card-autumn", "Share/card-night", "Share/card-winter"];

    private readonly Image Back, head, qrcodeIamge;
    private readonly Label textName, textUUID;
    private readonly Node FwImage;

    public PanelHY_WXFX() => Layout(Dimmed(
        Box(Picture(null, 840, 1300).As(out Back),
                Column(Caption("来我的庄园做客吧", Theme.Huge, Theme.Gold), Caption("养牛羊 · 赶集市 · 赢宝石", Theme.Large))
                    .Gap(4).Sized(760, 180).Pin(Anchor.Top, 0, -80),
                Card(Column(HeadImage(out head, 150),
                                Text("", Theme.Large).PlayerWritten().As(out textName),
                                CenteredRow(Text("邀请码", Theme.Small, Theme.SoftInk), Text("", Theme.Large, Theme.Amber).As(out textUUID)))
                            .Gap(8).Packed(Align.Center).Grow(),
                        Column(Picture(null, 320).As(out qrcodeIamge), Text("扫码加入庄园", Theme.Small, Theme.SoftInk))
                            .Gap(4).Packed(Align.Center).Width(340))
                    .Sized(740, 420).Pin(Anchor.Bottom, 0, 48))
            .Sized(840, 1300).As(out FwImage),
        IconButton("btn_ESC", "Kit/close", 112).At(0, -740)));
}
