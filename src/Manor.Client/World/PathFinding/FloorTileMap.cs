namespace Manor.Client.World.PathFinding;

/// <summary>Marks the tile map that is the floor.</summary>
public sealed class FloorTileMap : Component;

/// <summary>Marks a floor whose tiles are stored.</summary>
public sealed class FloorTileMap保存加载 : Component;
