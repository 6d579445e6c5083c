using Manor.Client.Minigames.Adventure.Rooms;
using static Manor.Client.UI.Kit.Ui;

namespace Manor.Client.Minigames.Adventure.Screens;

/// <summary>The head of a room's column: its picture, its name and how often it was raided.</summary>
public sealed class Cell_room_killed_count : UIBase
{
    private readonly Label TextNum;

    public Cell_room_killed_count(E_Room room) => Layout(
        Column(Picture(RoomArt.Of(room), 85, 68), Text(room.ToString(), Theme.Small).Height(36),
            Text("0", Theme.Body, Theme.Red).Height(42).As(out TextNum))
            .Gap(0));

    public void AddInfo(int num) => TextNum.Text = num.Plain();
}
