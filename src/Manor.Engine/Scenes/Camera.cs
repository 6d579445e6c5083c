namespace Manor.Engine.Scenes;

/// <summary>An orthographic view of the world, centred on its object. At its first size one world unit is one canvas unit.</summary>
public sealed class Camera : Component
{
    public const float Aspect = Canvas.Width / Canvas.Height;

    /// <summary>Half the height of the view, in world units.</summary>
    public float OrthographicSize
    {
        get;
        set
        {
            if (Set(ref field, value))
            {
                Moved();
            }
        }
    } = Canvas.Height / 2;

    /// <summary>The part of the world that is in view, leaving aside how the camera is turned.</summary>
    public Rect Sight => Rect.Around(Node.Position, Canvas.Bounds.Size / Zoom);

    /// <summary>Canvas units to a world unit.</summary>
    internal float Zoom => Canvas.Height / 2 / OrthographicSize;

    // Everything that asks whether it is seen asks each frame, mostly of a camera that stands still.
    private (Matrix3x2 Place, float Turn, float Size)? viewFrom;
    private Matrix3x2 view;

    internal Matrix3x2 View
    {
        get
        {
            var from = (Node.WorldMatrix, Node.Rotation, OrthographicSize);
            if (from != viewFrom)
            {
                view = Matrix3x2.CreateTranslation(-Node.Position) * Turn(-1) * Matrix3x2.CreateScale(Zoom)
                    * Matrix3x2.CreateTranslation(Canvas.Bounds.Center);
                viewFrom = from;
            }

            return view;
        }
    }

    public Vector2 ScreenToWorld(Vector2 screen) => Vector2.Transform((screen - Canvas.Bounds.Center) / Zoom, Turn(1)) + Node.Position;

    public Vector2 WorldToScreen(Vector2 world) => Vector2.Transform(world, View);

    /// <summary>Whether the world point is in view, or no farther than the margin outside it.</summary>
    public bool Sees(Vector2 world, float margin) => Canvas.Bounds.Inflate(margin * Zoom).Contains(WorldToScreen(world));

    protected override void OnCreated() => Node.WorldMoved += Moved;

    // The first camera to be shown is the main one, and the only one that is drawn from.
    protected override void OnShown() => Node.Scene!.Camera ??= this;

    protected override void OnHidden()
    {
        if (Node.Scene?.Camera == this)
        {
            Node.Scene.Camera = null;
        }
    }

    private void Moved()
    {
        if (Owner is { Scene: { } scene } && scene.Camera == this)
        {
            scene.CameraMoved();
        }
    }

    private Matrix3x2 Turn(int sign) => Matrix3x2.CreateRotation(sign * float.DegreesToRadians(Node.Rotation));
}
