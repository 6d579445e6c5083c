namespace Manor.Client.Minigames.Adventure.Rooms;

/// <summary>The eight rooms and the village gate.</summary>
public sealed class RoomMgr : BaseMangerMono<RoomMgr>
{
    /// <summary>In the order of their numbers.</summary>
    public required List<Room> listRoom { get; init; }

    public required Door DL { get; init; }
    public required Door DR { get; init; }
    public bool isOpen { get; private set; }

    /// <param name="t">The room's number, from 1.</param>
    public static string GetRoomName(int t) => (Enum.IsDefined((E_Room)t) ? (E_Room)t : E_Room.NULL).ToString();

    /// <param name="index">The room's number, from 1.</param>
    public Vector2 GetRoomCreatePos(int index) => listRoom[index - 1].CreatePos.Position;

    public void AddInit()
    {
        listRoom.ForEach(static room => room.AddInit());
        OpenDoor();
    }

    public void ChangeRoomBsNum(float[] f)
    {
        foreach (var (room, total) in listRoom.Zip(f))
        {
            room.ChangeBSnum(total);
        }
    }

    public void OpenDoor()
    {
        if (!isOpen)
        {
            isOpen = true;
            DL.OpenDoor();
            DR.OpenDoor();
        }
    }

    public void CloseDoor()
    {
        isOpen = false;
        DL.CloseDoor();
        DR.CloseDoor();
    }

    protected override void BeforeFirstFrame() => AddInit();
}
