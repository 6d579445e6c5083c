namespace Manor.Client.UI.Effects.Motion;

/// <summary>
/// Moves an effect along one of twelve paths. It works in its parent's space, in which the paths are a few units long: scale the
/// parent to make them as large as wanted.
/// </summary>
public sealed partial class Movehelper : Component
{
    private const float FirstSpeed = 6;

    private Node? targetPos;
    private Vector2 direction目标方向;

    public E_Move移动方式 E_Move { get; init; }
    public float moveSpeed { get; private set; } = 5;

    /// <summary>How long the boomerang flies out.</summary>
    public float lifeTimer { get; init; } = 1;

    /// <summary>Turns to face the way it goes.</summary>
    public bool isLookAt { get; init; }

    /// <summary>Where the boomerang returns to.</summary>
    public Vector2 FirPos { get; init; }

    public Node? TargetPos { get; init; }
    public Vector2 InitPos { get; private set; }

    private Vector2 Here
    {
        get => Node.LocalPosition;
        set => Node.LocalPosition = value;
    }

    /// <summary>Nothing without a target, or once it is gone.</summary>
    private Vector2? Target => targetPos is { IsDestroyed: false } ? Node.Parent!.ToLocal(targetPos.Position) : null;

    private float Stride => moveSpeed * Time.Delta;

    /// <summary>A point of an arc whose control point stands above the middle, by that share of its length.</summary>
    public static Vector2 GetParabola获得抛物线点(Vector2 start, Vector2 end, float t, float heigh) =>
        Bezier(start, (start + end) / 2 + Vector2.UnitY * Vector2.Distance(start, end) * heigh, end, t);

    public void Addinit(Node? Target, Vector2 Dir, float firspeed)
    {
        (moveSpeed, targetPos, direction目标方向) = (firspeed, Target, Dir);
        LookAtTargetPos(Dir);
        触发移动方式();
    }

    public void LookAtTargetPos(Vector2 direction) => Node.Rotation = isLookAt ? direction.Angle() : Node.Rotation;

    public void Set随机自身转动角度转动角度(float f) => Node.Rotation += Game.Random.NextSingle() > 0.5f ? -1 : f;

    public void 触发移动方式()
    {
        var steps = (E_Move, Target) switch
        {
            (E_Move移动方式.Move反曲线移动移动, _) => Move反曲线移动移动(),
            (E_Move移动方式.Move绚丽烟花移动, not null) => Weave(30),
            (E_Move移动方式.Move螺旋移动移动, not null) => Move螺旋移动移动(),
            (E_Move移动方式.Move浪形移动移动, not null) => Weave(5),
            (E_Move移动方式.Move到目标正上方移动, { } target) => Move到目标正上方移动(target),
            (E_Move移动方式.MoveBeizer贝塞尔曲线移动, { } target) => MoveBeizer贝塞尔曲线移动(Here, target),
            (E_Move移动方式.Move直接朝向目标位置移动, { } target) => Move直接朝向目标位置移动(target),
            (E_Move移动方式.Move直接朝向方向向量移动, _) => Accelerate(step => Here += direction目标方向 * step),
            (E_Move移动方式.Move抛物线移动, { } target) => Move抛物线移动(target),
            (E_Move移动方式.MoveSlerp球形插值移动, _) => MoveSlerp球形插值移动(),
            (E_Move移动方式.Move直接朝向_散射方向移动, _) => Accelerate(step => Advance(Vector2.UnitX * step)),
            (E_Move移动方式.Move来回飞镖移动, _) => Move来回飞镖移动(),
            _ => null,
        };
        if (steps is not null)
        {
            StartRoutine(steps);
        }
    }

    protected override void BeforeFirstFrame()
    {
        InitPos = Here;
        Addinit(TargetPos, Vector2.UnitX, FirstSpeed);
    }

    private static Vector2 Bezier(Vector2 start, Vector2 control, Vector2 end, float t) =>
        Vector2.Lerp(Vector2.Lerp(start, control, t), Vector2.Lerp(control, end, t), t);

    /// <summary>Moves along its own, turned, axes.</summary>
    private void Advance(Vector2 step) => Here += Vector2.Transform(step, Matrix3x2.CreateRotation(float.DegreesToRadians(Node.Rotation)));

    /// <summary>Turns part of the way towards the point, the more the nearer it is, and takes one step.</summary>
    private void SteerTowards(Vector2 point)
    {
        var turn = MathF.IEEERemainder((point - Here).Angle() - Node.Rotation, 360);
        Node.Rotation += turn * Math.Min(1, 0.5f / Vector2.Distance(point, Here));
        Advance(Vector2.UnitX * Stride);
    }
}
