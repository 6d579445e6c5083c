/*
 * Builds the ranking dialog, whose two tabs share one list. "Tog1" is tested by name when a tab
 * changes, and any other name counts as the second.
 */
using Manor.Client.UI.Lists;
using static Manor.Client.UI.Kit.Ui;

namespace Manor.Client.Minigames.Adventure.Screens;

public sealed partial class PanelDmxPhb
{
    private readonly RowList<DmxPhbCell> ListCell;

    public PanelDmxPhb() => Layout(Dialog("冒险排行榜",
        CenteredRow(Picture("Icons/trophy", 110),
            Column(Text("每日投入榜", Theme.Heading).Left(), Text("投入越多排名越高，上榜可得宝石奖励", Theme.Small, Theme.SoftInk).Left()).Gap(0).Width(480))
            .Height(110),
        Column(Tabs(("Tog1", "今日榜"), ("Tog2", "昨日榜")), ListOf(out ListCell, "还没有人上榜").Height(1100)).Gap(0)));
}
