namespace Manor.Client.World.Backgrounds;

/// <summary>One of <paramref name="MapNum"/> copies of a strip, which leap-frog past each other to stay under the camera.</summary>
public sealed class Map无限地图(int MapNum) : Component
{
    private Node? MainCamera;

    public float MapSize => Node.Scale.X;
    public float MapWidth => Node.Require<SpriteRenderer>().Bounds.Width;
    public float CountMapWidth => MapWidth * MapNum;

    protected override void OnCreated() => MainCamera = Game.Scene.FindTagged("MainCamera");

    protected override void OnLateFrame()
    {
        if (MainCamera?.Position.X - Node.Position.X is { } ahead && Math.Abs(ahead) > CountMapWidth / 2)
        {
            Node.Position += new Vector2(MathF.CopySign(CountMapWidth, ahead), 0);
        }
    }
}
