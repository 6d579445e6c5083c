/*
 * Lays out the screen that the animal buildings share: their figures on a pasture, a card with the
 * product, the feeds left and the feed button, and the upgrade box.
 */
using Manor.Engine.Layout;
using static Manor.Client.UI.Kit.Ui;

namespace Manor.Client.Screens.Home.Buildings;

public abstract partial class AnimalPanel
{
    private readonly Label text_sycs;
    private readonly Button feedButton;

    /// <summary>
    /// The base constructor runs first, so the level sign and UpgradeBox already exist when Layout
    /// places them.
    /// </summary>
    protected AnimalPanel(int buildingType, string title, string productArt, string promise, params Node[] figures)
        : base(buildingType, signWidth: 160) => Layout(
        Dialog(title,
            Pasture(figures).With(RoundButton("btn_zx", "Icons/star", "装饰").Pin(Anchor.TopRight, -24, -20)),
            Card(Picture(productArt, 120),
                Column(Text(promise, Theme.Large).Left(), Text("", Theme.Body, Theme.Green).Left().As(out text_sycs))
                    .Gap(2).Packed(Align.Center).Grow(),
                TextButton("btn_wy", "喂养").With(VideoMark.Create()).As(out feedButton)),
            UpgradeBox));
}
