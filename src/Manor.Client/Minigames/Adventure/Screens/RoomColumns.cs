using Manor.Client.Minigames.Adventure.Rooms;
using Manor.Protocol.Adventure;
using static Manor.Client.UI.Kit.Ui;

namespace Manor.Client.Minigames.Adventure.Screens;

/// <summary>What the parts of the records screen share: something for each room, in the rooms' order.</summary>
internal static class RoomColumns
{
    public static IEnumerable<E_Room> Rooms => Enumerable.Range(1, AdventureTerms.Rooms).Cast<E_Room>();

    /// <summary>A line of the chart of raids.</summary>
    public static Node Line(Node heading, IEnumerable<Node> cells) =>
        Row([heading.Width(120), .. cells.Select(cell => cell.Width(89))]).Gap(0);

    public static void Mark(List<Node> markers, List<int>? raided)
    {
        foreach (var (room, marker) in markers.Index())
        {
            marker.Active = raided?.Contains(room) == true;
        }
    }
}
