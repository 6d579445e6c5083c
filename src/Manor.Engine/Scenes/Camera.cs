namespace Manor.Engine.Scenes;

/// <summary>An orthographic view of the world, centred on its object. At its first size one world unit is one canvas unit.</summary>
public sealed class Camera : Component
{
    public const float Aspect = Canvas.Width / Canvas.Height;

    /// <summary>Half the height of the view, in world units.</summary>
    public float OrthographicSize { get; set => Set(ref field, value); } = Canvas.Height / 2;

    internal Matrix3x2 View =>
        Matrix3x2.CreateTranslation(-Node.Position) * Matrix3x2.CreateScale(Zoom) * Matrix3x2.CreateTranslation(Canvas.Bounds.Center);

    private float Zoom => Canvas.Height / 2 / OrthographicSize;

    public Vector2 ScreenToWorld(Vector2 screen) => (screen - Canvas.Bounds.Center) / Zoom + Node.Position;

    public Vector2 WorldToScreen(Vector2 world) => (world - Node.Position) * Zoom + Canvas.Bounds.Center;

    /// <summary>Whether the world point is in view, or no farther than the margin outside it.</summary>
    public bool Sees(Vector2 world, float margin) => Canvas.Bounds.Inflate(margin * Zoom).Contains(WorldToScreen(world));

    protected override void OnShown() => Node.Scene!.Camera = this;

    protected override void OnHidden()
    {
        if (Node.Scene?.Camera == this)
        {
            Node.Scene.Camera = null;
        }
    }
}
