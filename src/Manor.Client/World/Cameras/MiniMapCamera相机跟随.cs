namespace Manor.Client.World.Cameras;

/// <summary>Jumps to the object tagged "Player", and trails it from then on.</summary>
public sealed class MiniMapCamera相机跟随 : Component
{
    private Node? playerTransform;

    public float smoothSpeed { get; init; } = 0.5f;

    protected override void BeforeFirstFrame()
    {
        playerTransform = Game.Scene.FindTagged("Player");
        Node.Position = playerTransform?.Position ?? Node.Position;
    }

    protected override void OnLateFrame() =>
        Node.Position = Vector2.Lerp(Node.Position, playerTransform?.Position ?? Node.Position, Math.Clamp(smoothSpeed, 0, 1));
}
