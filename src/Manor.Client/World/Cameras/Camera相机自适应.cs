namespace Manor.Client.World.Cameras;

/// <summary>Fits its camera to a map's picture, and lets the mouse pan it as far as the picture goes.</summary>
public sealed class Camera相机自适应(SpriteRenderer 自适应对象) : Component
{
    private Rect map;
    private Vector2 dragOrigin拖动起始点;

    /// <summary>The move that is still to be made.</summary>
    private Vector2 dir相机移动距离;

    public enum ControlType
    {
        ConstantWidth,
        ConstantHeight,
        OriginCameraSize,
    }

    public ControlType 自适应类型 { get; init; }
    public float X轴偏移 { get; init; } = 0.5f;
    public float Y轴偏移 { get; init; } = 0.5f;
    public float 拖动Speed { get; init; } = 0.3f;
    public bool is开启视角移动 { get; init; }
    public bool is相机移动 { get; private set; }
    public Vector2 初始位置 { get; private set; }

    private Camera 相机组件 => Node.Require<Camera>();

    public void MoveX水平位移(float d) => dir相机移动距离.X = d;

    public void MoveY上下位移(float d) => dir相机移动距离.Y = d;

    /// <summary>Pans against a drag, given in shares of the screen.</summary>
    public void change视角移动(Vector2 drag) => dir相机移动距离 = -drag;

    // The canvas keeps its shape in any window, so one fitting lasts.
    protected override void BeforeFirstFrame()
    {
        (初始位置, map) = (Node.Position, 自适应对象.Bounds);
        相机组件.OrthographicSize = 自适应类型 switch
        {
            ControlType.ConstantHeight => (map.Height - Y轴偏移) / 2,
            ControlType.ConstantWidth => (map.Width - X轴偏移) / (2 * Camera.Aspect),
            _ => 相机组件.OrthographicSize,
        };
    }

    protected override void OnFrame()
    {
        if (is开启视角移动 && Game.Input.PrimaryWentDown)
        {
            (is相机移动, dragOrigin拖动起始点) = (true, Game.Input.PointerPosition);
        }

        is相机移动 &= Game.Input.Touches is [{ Phase: not Engine.Input.TouchPhase.Ended }, ..];
        if (is相机移动)
        {
            var drag = (Game.Input.PointerPosition - dragOrigin拖动起始点) / Canvas.Bounds.Size;
            Log.Info(">>>>>>>>>>>>>>>>>>>>" + dragOrigin拖动起始点);
            Log.Info(">>>>>>>鼠标滑动相机距离>>>" + drag);
            change视角移动(drag);
        }
    }

    protected override void OnLateFrame()
    {
        var (view, limit, move) = (相机组件.Sight, map.Inset(new Insets(X轴偏移, Y轴偏移, X轴偏移, Y轴偏移)), dir相机移动距离);
        var hasRoomAcross = move.X > 0 ? view.Max.X < limit.Max.X : view.Min.X > limit.Min.X;
        var hasRoomUpwards = move.Y > 0 ? view.Max.Y < limit.Max.Y : view.Min.Y > limit.Min.Y;
        Node.Position += new Vector2(hasRoomAcross ? move.X : 0, hasRoomUpwards ? move.Y : 0) * 拖动Speed;
        dir相机移动距离 = Vector2.Zero;
    }
}
