namespace Manor.Client.Minigames.Adventure.Rooms;

/// <summary>The way from the gate into one room. Its object's children are the waypoints.</summary>
public sealed class RoomPath : Component
{
    /// <summary>In the world. Read when asked for, as the map is moved to its place only after it is created.</summary>
    public List<Vector2> ListFindPath => [.. Node.Children.Select(static waypoint => waypoint.Position)];
}
