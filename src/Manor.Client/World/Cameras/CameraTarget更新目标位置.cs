namespace Manor.Client.World.Cameras;

/// <summary>Marks an object that a camera may follow.</summary>
public sealed class CameraTarget更新目标位置 : Component;
