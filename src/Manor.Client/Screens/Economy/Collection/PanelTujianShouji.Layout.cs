/*
 * Builds the collection dialog: two tabs over two lists that share one Box. Bag2 starts hidden to
 * match the first tab; later TurnTo keeps one list active.
 */
using Manor.Client.UI.Lists;
using static Manor.Client.UI.Kit.Ui;

namespace Manor.Client.Screens.Economy.Collection;

public sealed partial class PanelTujianShouji
{
    private readonly Node Bag1, Bag2;
    private readonly List<Toggle> toggles;
    private readonly RowList<CellFoodTujian> listDishCell;
    private readonly RowList<CellMapTujian> listMapCell;

    public PanelTujianShouji()
    {
        Layout(Dialog("图鉴收集",
            Column(Tabs(("Tog1", "美食图鉴"), ("Tog2", "家园场景")).As(out ToggleGroup tabs),
                Box(ListOf(out listDishCell, "还没有菜谱").As(out Bag1), ListOf(out listMapCell, "还没有场景").Hidden().As(out Bag2))
                    .Height(1240)).Gap(0)));
        // Indexed in tab order: 0 is the recipes, 1 the scenes.
        toggles = tabs.Toggles;
    }
}
