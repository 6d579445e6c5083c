/*
 * Lets the camera on its object trail a target, if wished inside the bounds of a map's picture,
 * and toggles the main camera's size. GetfllowTarget jumps to the target and works out the range;
 * OnLateFrame then covers a share of the remaining way each time.
 */
namespace Manor.Client.World.Cameras;

/// <summary>A second camera that follows a target, and switches the main one between a near and a far view.</summary>
public sealed class MiniMapCameraManger : BaseMangerMono<MiniMapCameraManger>
{
    private const float NearView = 4.65f;
    private const float FarView = 16.5f;

    private Node? target;
    private Vector2 dir初始偏移;

    public bool is是否开启相机跟随玩家移动 { get; init; }
    public bool is是否开启相机范围限制 { get; init; }
    public float smoothSpeed平滑移动速度 { get; init; } = 0.5f;
    public SpriteRenderer? 自适应对象spr { get; init; }
    public Vector2 minPos { get; private set; }
    public Vector2 maxPos { get; private set; }
    public float 视角范围设置 { get; private set; } = NearView;

    public void GetfllowTarget(Node t)
    {
        (target, Node.Position) = (t, t.Position);
        dir初始偏移 = Node.Position - t.Position;
        Set更新范围根据适应对象得到范围();
    }

    /// <summary>
    /// The range depends on this camera's view size, so it holds only for the size at the time of
    /// the call.
    /// </summary>
    public void Set更新范围根据适应对象得到范围()
    {
        if (自适应对象spr is not null)
        {
            (minPos, maxPos) = CameraManger.RangeOf(Node.Require<Camera>(), 自适应对象spr.Bounds);
        }
    }

    /// <summary>
    /// The first call goes from 4.65 to 16.5, the next one back. Comparing floats exactly works
    /// here because only the two constants are ever assigned.
    /// </summary>
    public void ChangeSV() => CameraManger.Required.SetorthographicSize(视角范围设置 = 视角范围设置 == NearView ? FarView : NearView);

    public void Change更新世界地图显示(int t) => Node.Active = t == 1;

    /// <summary>Nothing here is lit, so there is nothing to switch off.</summary>
    public void Close关闭URP光线渲染()
    {
    }

    protected override void OnLateFrame()
    {
        if (target is not null && is是否开启相机跟随玩家移动)
        {
            var wanted = target.Position + dir初始偏移;
            wanted = is是否开启相机范围限制 ? Vector2.Clamp(wanted, minPos, maxPos) : wanted;
            // The share is per frame, not per second: at 0.5 a gap of 8 becomes 4, then 2.
            Node.Position = Vector2.Lerp(Node.Position, wanted, Math.Clamp(smoothSpeed平滑移动速度, 0, 1));
        }
    }
}
