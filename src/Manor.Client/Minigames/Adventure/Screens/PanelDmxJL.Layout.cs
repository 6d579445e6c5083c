/*
 * Builds the records dialog: a chart with a head for each room and a line for each recent round,
 * then two totals, then the list of the player's bets. All of it sits in BlackGround, which stays
 * hidden until Changeroom_killed_counts has filled it. The chart's cells come from field
 * initializers, which run before the constructor's body, so Layout can already place them.
 */
using Manor.Client.UI.Lists;
using static Manor.Client.UI.Kit.Ui;

namespace Manor.Client.Minigames.Adventure.Screens;

public sealed partial class PanelDmxJL
{
    /// <summary>
    /// That many lines exist from the start, whatever the server sends; those without a round stay
    /// blank.
    /// </summary>
    private const int RecentRounds = 10;

    private readonly Node BlackGround;
    private readonly Label TextNum1, TextNum2;
    private readonly RowList<CellDmxLastPlay> ListCellDmxLastPlay;
    private readonly List<Cell_room_killed_count> ListRoom = [.. RoomColumns.Rooms.Select(room => new Cell_room_killed_count(room))];
    /// <summary>
    /// Rows 0, 2, 4 and so on are striped, so the top line of the chart is.
    /// </summary>
    private readonly List<Cell_room_killed> ListCell =
        [.. Enumerable.Range(0, RecentRounds).Select(row => new Cell_room_killed(row % 2 == 0))];

    public PanelDmxJL() => Layout(Dialog("冒险记录",
        Box(Column(
                Column(RoomColumns.Line(Text("被劫次数", Theme.Small, Theme.SoftInk), ListRoom.Select(cell => cell.Node)).Height(150))
                    .With([.. ListCell.Select(cell => cell.Node)]).Gap(0).Pad(8, 14).Skin(Skins.Well),
                Row(Total("累计投入", out TextNum1), Total("累计获得", out TextNum2)).Height(96),
                ListOf(out ListCellDmxLastPlay, "还没有参与过大冒险").Grow())
            .Hidden().As(out BlackGround))
            .Height(1400)));

    private static Node Total(string caption, out Label amount) =>
        Row(Text(caption, Theme.Small, Theme.SoftInk),
            Text("", Theme.Large, Theme.Purple).Right().Grow().As(out amount), Picture("Item/gem", 44))
            .Gap(8).Pad(24, 12, 24, 20).Skin(Skins.GoldCard).Width(416);
}
