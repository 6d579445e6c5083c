namespace Manor.Client.World.Cameras;

/// <summary>Places in and beside what the main camera saw when this was first asked for.</summary>
public sealed class CameraMgr主相机管理器 : BaseManager<CameraMgr主相机管理器>
{
    private readonly Rect view = Game.Scene.Camera!.Sight;

    public float Xmin => view.Min.X;
    public float Ymin => view.Min.Y;
    public float Xmax => view.Max.X;
    public float Ymax => view.Max.Y;
    public float midX中间点 => view.Center.X;

    public Vector2 Player移动范围限制相机窗口范围(Vector2 position) => Vector2.Clamp(position, view.Min, view.Max);

    /// <summary>Beyond the right edge. The height is drawn from the view's horizontal range.</summary>
    public Vector2 Randon敌人随机出生点(float offestx, float offestY) => new(Xmax + offestx, Between(Xmin, Xmax, offestY));

    public Vector2 Randon敌人右半边移动区域随机移动范围(bool 超出X轴范围, float offestX, float offestY) =>
        new(Between(midX中间点, Xmax + offestX, 0), 超出X轴范围 ? Between(Xmin, Xmax, offestY) : Between(Ymin, Ymax, offestY));

    public Vector2 RandomEnemyMovePosition(float paddingX, float paddingY) =>
        new(Between(Xmin, Xmax, paddingX), Between(Ymin, Ymax, paddingY));

    public Vector2 Get相机范围外的一圈矩形区域() => RandomEnemyMovePosition(0, 0);

    public Vector2 Generate自身中心点圆形范围随机取点(Vector2 centre) => PositionHelper.GetInstance.GetforRange(centre, 4, 0);

    private static float Between(float low, float high, float padding) => Game.Random.Range(low + padding, high - padding);
}
