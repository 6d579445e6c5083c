/*
 * Builds the reward pop-up's tree and fits its grid to the number of items, which Fill passes in
 * once the rows are in place.
 */
using Manor.Client.UI.Lists;
using Manor.Engine.Layout;
using static Manor.Client.UI.Kit.Ui;

namespace Manor.Client.UI.Popups;

public sealed partial class PanelItemTips
{
    private const int Columns = 4;
    private const int MostRowsInSight = 3;
    private const float CellHeight = 226;

    private readonly RowList<ItemTipsCell> listCell;
    private readonly ScrollView list;

    public PanelItemTips() => Layout(
        Dialog("恭喜获得",
            Box(Picture("Kit/glow", 400).At(0, -20), Picture("Kit/coin-burst", 300, 220)).Height(220),
            GridOf(out listCell, Columns, CellHeight, "这次没有获得物品").As(out list),
            TextButton("btn_1", "收下")));

    private Node ItemTipsCellCountent => listCell.Content;

    private void FitListTo(int count)
    {
        // Rounds up to whole rows: 5 items give (5 + 3) / 4 = 2, while 13 give 4, held to 3 so
        // that the rest scrolls. An empty list still keeps 1.2 rows of height.
        var rows = count == 0 ? 1.2f : Math.Min(MostRowsInSight, (count + Columns - 1) / Columns);
        ItemTipsCellCountent.Require<GridLayout>().CentersLastRow = true;
        list.Node.Height(rows * (CellHeight + Theme.Gap) + 30);
        list.ScrollTo(0);
    }
}
