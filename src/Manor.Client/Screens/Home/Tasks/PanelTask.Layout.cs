/*
 * Builds the control tree of the task screen in its constructor: a header with an activity gauge
 * and a row of chests, and below it three tabs over one shared task list. The header has two
 * layers in the same place, BoxCell and ZxTaskCell, which the rest of the class switches on and
 * off by tab. Controls reach their fields through As and out arguments while the tree is built.
 */
using Manor.Client.UI.Lists;
using Manor.Engine.Layout;
using Manor.Protocol.Farm;
using static Manor.Client.UI.Kit.Ui;

namespace Manor.Client.Screens.Home.Tasks;

public sealed partial class PanelTask
{
    private readonly Sprite? spr_d = Art("Item/daily-activity"), spr_z = Art("Item/weekly-activity");
    /// <summary>
    /// Filled by an initializer, which runs before the constructor body, so the layout can already
    /// place the chests. Position i holds chest number i + 1.
    /// </summary>
    private readonly TaskTreasureBox[] ListBox = [.. Enumerable.Range(0, active.Chests).Select(_ => new TaskTreasureBox())];
    private readonly CellTask ZxTaskCell = new();
    private readonly RowList<CellTask> listCell;
    private readonly ScrollView list;
    private readonly Slider jdt;
    private readonly Label jdt_text;
    private readonly Image Icon_hyd;
    private readonly Node BoxCell, ToggleGroup;

    public PanelTask() => Layout(
        Dialog("任务",
            Box(Row(Column(Picture(null, 96).As(out Icon_hyd), Caption().As(out jdt_text)).Gap(0).Packed(Align.Center).Width(140),
                            Column(Row([.. ListBox.Select(chest => chest.Node.Grow())]).Gap(0).Pad(60, 0, 0, 0).Height(150),
                                    Box(ProgressBar(out jdt).Inset(0, 0, 60, 0)).Height(44))
                                .Gap(0).Packed(Align.Center).Grow())
                        .Gap(4).Pad(20, 0).Inset().As(out BoxCell),
                    ZxTaskCell.Node.Inset(20, 30, 20, 26).Set<Image>(card => card.Sprite = Art(Skins.GoldCard)))
                .Skin("Farm/meadow").Sized(848, 260),
            Column(Tabs(("Tog1", "每日任务"), ("Tog2", "每周任务"), ("Tog3", "成长任务")).As(out ToggleGroup),
                    ListOf(out listCell, "任务都完成啦").Height(1000).As(out list))
                .Gap(0)));
}
