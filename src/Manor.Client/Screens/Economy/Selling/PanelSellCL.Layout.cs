/*
 * Builds the stall dialog: three product cells in a grid, the amount picker, and a price card
 * whose gold and bonus labels are filled in by ShowAmount and ShowBonusLine.
 */
using static Manor.Client.UI.Kit.Ui;

namespace Manor.Client.Screens.Economy.Selling;

public sealed partial class PanelSellCL
{
    /// <summary>
    /// AddDate fills these by index, so there must be at least as many cells as Products.
    /// </summary>
    private readonly List<CellSellCL> ListCell = [new(), new(), new()];
    private readonly Label textSelsct, textjc, textGoldNum;

    public PanelSellCL() => Layout(Dialog("出售产物",
        Box(Grid(3, 340, [.. ListCell.Select(cell => cell.Node)]).Inset(52, 150, 52, 70)).Skin("Goods/stall").Height(590),
        Picker(out textSelsct),
        Card(Text("售价", Theme.Body, Theme.SoftInk), Picture("Item/gold", 72),
            Text("", Theme.Heading, Theme.Amber).Left().Grow().As(out textGoldNum),
            Picture("Icons/home", 64), Text("", Theme.Body, Theme.Green).As(out textjc)),
        TextButton("btn_1", "出售", Tone.Amber, 340)).TapOutside("btn_ESC1"));
}
