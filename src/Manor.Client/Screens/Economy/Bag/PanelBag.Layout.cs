/*
 * Builds the bag dialog: tabs above a scrolling grid of CellBag cells, with a hint below. The tab
 * names must match the keys of BagTypes.
 */
using Manor.Client.UI.Lists;
using static Manor.Client.UI.Kit.Ui;

namespace Manor.Client.Screens.Economy.Bag;

public sealed partial class PanelBag
{
    /// <summary>
    /// ChangeBag pads with these two as well: 4 columns by 5 rows make at least 20 cells.
    /// </summary>
    private const int Columns = 4;
    private const int Rows = 5;

    private readonly RowList<CellBag> listCell;
    private readonly ScrollView view;

    public PanelBag() => Layout(Dialog("背包",
        Column(Tabs(("Tog1", "全部"), ("Tog2", "食材"), ("Tog3", "建筑"), ("Tog4", "道具")),
            GridOf(out listCell, Columns, CellBag.Side, "这里还没有物品").Height(Rows * (CellBag.Side + Theme.Gap) + 20).As(out view)).Gap(0),
        CenteredRow(Picture("Icons/bag", 56), Text("点击物品，可以合成、出售或使用", Theme.Small, Theme.SoftInk))).TapOutside("btn_ESC1"));
}
