/*
 * Makes one line of the raid chart, with a dot and a robber's face for each room; AddInfo writes
 * the round and leaves only the faces of the raided rooms showing.
 */
using Manor.Protocol.Adventure;
using static Manor.Client.UI.Kit.Ui;

namespace Manor.Client.Minigames.Adventure.Screens;

/// <summary>A recent round: a robber under each room that was raided.</summary>
public sealed class Cell_room_killed : UIBase
{
    private readonly Label TextNum;
    private readonly List<Node> listImage = [.. RoomColumns.Rooms.Select(_ => Picture("Adventure/robber-face", 46))];

    public Cell_room_killed(bool isStriped)
    {
        // The dot is not part of the marker, so it stays when the face is hidden and the column is
        // never empty.
        var line =
            RoomColumns.Line(Text("", Theme.Small).As(out TextNum), listImage.Select(marker => Box(Picture("Adventure/dot", 12), marker)));
        Layout((isStriped ? line.Skin(Skins.Strip) : line).Height(48));
    }

    /// <param name="round">Nothing leaves the line blank.</param>
    public void AddInfo(last10? round)
    {
        TextNum.Text = round is null ? "" : round.period_index + "期";
        RoomColumns.Mark(listImage, round?.killed_room_num);
    }
}
