namespace Manor.Client.World;

/// <summary>The main camera. It can follow a target, if wished without ever showing what lies beyond a map's picture.</summary>
public sealed class CameraManger : BaseMangerMono<CameraManger>
{
    private const float SmoothTime = 0.08f;

    private Vector2 dirOffest;
    private Vector2 velocity;

    public Node? targetFollow { get; set; }
    public bool isFollowPlayer { get; private set; }
    public bool is是否开启相机适应性移动范围 { get; set; }
    public Camera Camera => Node.Require<Camera>();

    /// <summary>The share of the way covered each frame while the area limit is on.</summary>
    public float smoothSpeed { get; set; } = 0.1f;

    /// <summary>The map's picture, whose bounds limit the view.</summary>
    public SpriteRenderer? 自适应对象spr { get; set; }

    public Vector2 minPos { get; set; }
    public Vector2 maxPos { get; set; }

    /// <summary>Where a camera's centre may be on a map. The origin is always allowed, even on a map smaller than the view.</summary>
    public static Rect RangeOf(Camera camera, Rect map) =>
        new(Vector2.Min(map.Min + camera.Sight.Size / 2, Vector2.Zero), Vector2.Max(map.Max - camera.Sight.Size / 2, Vector2.Zero));

    public void SetCamera_Follow_Target(Node target)
    {
        targetFollow = target;
        dirOffest = Node.Position - target.Position;
        Node.Position = target.Position;
        isFollowPlayer = true;
        SetRange();
    }

    public void SetCameraPostion(Vector2 position) => Node.Position = position;

    public void SetorthographicSize(float size)
    {
        Camera.OrthographicSize = size;
        SetRange();
    }

    public void SetRange()
    {
        if (自适应对象spr is { Bounds: var map })
        {
            (minPos, maxPos) = RangeOf(Camera, map);
        }
    }

    protected override void RegisterInstance()
    {
        base.RegisterInstance();
        if (targetFollow is not null)
        {
            SetCamera_Follow_Target(targetFollow);
        }
    }

    protected override void OnLateFrame()
    {
        if (targetFollow is not { IsDestroyed: false, Position: var target } || target == Node.Position)
        {
            return;
        }

        target += dirOffest;
        Node.Position = is是否开启相机适应性移动范围
            ? Vector2.Lerp(Node.Position, Vector2.Clamp(target, minPos, maxPos), Math.Clamp(smoothSpeed, 0, 1))
            : Motion.SmoothDamp(Node.Position, target, ref velocity, SmoothTime, Time.Delta);
    }
}
