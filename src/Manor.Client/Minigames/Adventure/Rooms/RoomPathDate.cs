namespace Manor.Client.Minigames.Adventure.Rooms;

/// <summary>A room's way in, as plain data.</summary>
public sealed record RoomPathDate(string RoomName, List<Vector2> path);
