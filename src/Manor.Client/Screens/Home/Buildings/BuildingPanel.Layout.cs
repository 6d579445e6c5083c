/*
 * Builds what the building screens share: the level sign, and the upgrade box with its countdown
 * bar, price and button. The constructor only makes these parts. Each derived constructor places
 * them in its own dialog, through Pasture and UpgradeBox.
 */
using static Manor.Client.UI.Kit.Ui;

namespace Manor.Client.Screens.Home.Buildings;

public abstract partial class BuildingPanel
{
    /// <summary>
    /// The price label starts empty, which ChangeLvShow does not count as a change of price, so the
    /// first price shown takes taps at once.
    /// </summary>
    private readonly Label text_Lv, text_timer, text_UpLvGoldNum;
    private readonly Slider slider;
    private readonly Node levelSign;
    private readonly Button upgradeButton;

    protected BuildingPanel(int buildingType, float signWidth)
    {
        Index = buildingType;
        levelSign = Box(Caption("", Theme.Large, Theme.Gold).Inset(16, 0, 16, 4).As(out text_Lv))
            .Skin(Skins.Sign).Sized(signWidth, 72).Pin(Anchor.TopLeft, 24, -24);
        // The bar starts hidden: CountDown shows it and ShowIdle hides it again, while the caption
        // over it stays visible for the idle texts.
        UpgradeBox = Well(
            Box(Box().Skin(Skins.Strip), ProgressBar(out slider).Inset(4).Hidden(),
                    Caption().Inset(20, 0, 20, 0).As(out text_timer)).Height(64),
            Row(Text("升级费用", Theme.Body, Theme.SoftInk).Width(140),
                Picture("Item/gold", 76),
                Text("", Theme.Heading, Theme.Amber).Left().Grow().As(out text_UpLvGoldNum),
                TextButton("btn_sj", "升级", Tone.Amber).As(out upgradeButton)));
    }

    /// <summary>The countdown, the price and the upgrade button.</summary>
    protected Node UpgradeBox { get; }

    /// <summary>The figures on a pasture, under the sign with the level.</summary>
    protected Node Pasture(params ReadOnlySpan<Node> figures) => Box(figures).With(levelSign).Skin("Farm/pasture").Sized(848, 500);
}
