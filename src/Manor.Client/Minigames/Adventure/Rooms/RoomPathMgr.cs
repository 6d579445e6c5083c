/*
 * Collects the waypoints of each child once, before the first frame, into a dictionary that PathTo
 * then reads by room number.
 */
namespace Manor.Client.Minigames.Adventure.Rooms;

/// <summary>The paths into the rooms, by the names of its object's children.</summary>
public sealed class RoomPathMgr : BaseMangerMono<RoomPathMgr>
{
    public Dictionary<string, List<Vector2>> DicRoomPath { get; } = [];

    public static string NameOf(int roomNumber) => "Path" + roomNumber.Plain();

    /// <summary>
    /// Null when there is no manager or no child of that name; room 3 looks for "Path3".
    /// </summary>
    public static List<Vector2>? PathTo(int roomNumber) => GetInstance?.DicRoomPath.GetValueOrDefault(NameOf(roomNumber));

    protected override void BeforeFirstFrame()
    {
        foreach (var path in Node.Children)
        {
            DicRoomPath[path.Name] = path.Require<RoomPath>().ListFindPath;
        }
    }
}
