namespace Manor.Client.World.PathFinding;

/// <summary>Marks a floor whose tiles are stored.</summary>
public sealed class FloorTileMap保存加载 : Component;
