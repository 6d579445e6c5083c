/*
 * Builds the beehive dialog: the running total on top, then the shop and held pages in the same
 * place, then a button for each. TurnTo shows one page and hides the other.
 */
using Manor.Client.UI.Lists;
using Manor.Engine.Layout;
using static Manor.Client.UI.Kit.Ui;

namespace Manor.Client.Screens.Home.Reserves;

public sealed partial class PanelJY_FC
{
    /// <summary>
    /// Fits the shop exactly: four cells of 206, three gaps of 12 and two margins of 20 make 900.
    /// Another plan type or a taller cell needs more.
    /// </summary>
    private const float PageHeight = 900;

    /// <summary>
    /// Made once and refilled by ShowFcBuy, which hides the cells that have no plan.
    /// </summary>
    private readonly FcBoxCell[] List = [.. Enumerable.Range(0, FcBoxCell.PlanTypes).Select(_ => new FcBoxCell())];
    private readonly RowList<FcBoxCell> ListCrCell;
    private readonly Label textCbbSNum, textTagName, buyCaption;
    private readonly Node FcBuy, FcBox;

    public PanelJY_FC() => Layout(
        Dialog(Ribbon("购买储备").As(out textTagName), Theme.DialogWidth, "btn_ESC",
            Box(Picture("Home/beehive", 220, 209).At(-250, -4),
                    Picture("Home/bee", 56).At(-110, 60),
                    Column(Caption("储备总额", Theme.Large),
                            CurrencyPill("Item/gem", out textCbbSNum, 320),
                            Caption("每满一天，蜂巢返还一份宝石"))
                        .Gap(8).Packed(Align.Center).Sized(480, 220).At(160, 0))
                .Skin("Farm/meadow").Sized(848, 260),
            Well([.. List.Select(cell => cell.Node)]).Gap(12).Pad(ListMargin, 20).Height(PageHeight).As(out FcBuy),
            ListOf(out ListCrCell, "还没有储备").Height(PageHeight).Hidden().As(out FcBox),
            CenteredRow(TextButton("btn_2", "我的储备", Tone.Blue, 340), TextButton("btn_1", "购买储备", Tone.Amber, 340).As(out buyCaption))
                .Gap(Theme.WideGap)));
}
