/*
 * Lays out the home's screen: the house on its pasture, the present and the next sale bonus side
 * by side, and the upgrade box.
 */
using Manor.Protocol.Farm;
using static Manor.Client.UI.Kit.Ui;

namespace Manor.Client.Screens.Home.Buildings;

public sealed partial class PanelJY_SJ
{
    private readonly Label text_Currentcl, text_Nextcl;
    /// <summary>
    /// Kept as a node because AddInfo hides the whole box at the full level, when no next row
    /// exists.
    /// </summary>
    private readonly Node nextBonus;

    public PanelJY_SJ() : base(BuildingTypes.Home, signWidth: 300) => Layout(
        Dialog("家园",
            Pasture(Picture("Home/house", 440, 404).At(40, -20)),
            Row(Bonus("当前等级", Theme.Green, Skins.Card, out text_Currentcl),
                Bonus("下一等级", Theme.Amber, Skins.GoldCard, out text_Nextcl).As(out nextBonus)),
            UpgradeBox));

    /// <summary>
    /// Hands the paragraph back through text, since AddInfo rewrites it with each status answer.
    /// </summary>
    private static Node Bonus(string heading, Color color, string skin, out Label text) =>
        Column(Badge(heading, color).Width(170),
                CenteredRow(Picture("Item/milk", 64), Picture("Item/wool", 64), Picture("Item/egg", 64)),
                Paragraph().Bold().Centered().Height(100).As(out text))
            .Gap(10).Pad(20, 24, 20, 28).Skin(skin).Grow();
}
