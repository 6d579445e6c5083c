namespace Manor.Client.World.PathFinding;

/// <summary>Marks the tile map that is the floor.</summary>
public sealed class FloorTileMap : Component;
