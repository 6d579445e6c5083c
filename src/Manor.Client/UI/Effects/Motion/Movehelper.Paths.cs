/*
 * Moves the node along its paths: 触发移动方式 picks one of the private routines, which takes a small
 * step and yields until the next frame. Steps given to Advance follow the node's own turned axes,
 * while writes to Here are in the parent's space. Routines that read Target see where it is now;
 * those handed a point keep the place it had at the start.
 */
namespace Manor.Client.UI.Effects.Motion;

public sealed partial class Movehelper
{
    private const float Arrived = 0.1f;

    /// <summary>Swings to and fro. No mode starts it.</summary>
    public IEnumerator Move扩散回收移动()
    {
        for (var timer = 0f; ; timer += 2 * Time.Delta)
        {
            Advance(Vector2.UnitX * MathF.Sin(timer) * Stride);
            yield return null;
        }
    }

    private IEnumerator Move反曲线移动移动()
    {
        while (true)
        {
            // The sign flip keeps the x step from being positive: directions (1, 0) and (-1, 0)
            // both give -Stride, backwards along the node's own x axis.
            Advance(direction目标方向 * (direction目标方向.X > 0 ? -Stride : Stride));
            yield return null;
        }
    }

    private IEnumerator Weave(float degrees)
    {
        while (Target is { } target)
        {
            if (Vector2.Distance(Here, target) > Arrived)
            {
                Node.Rotation += (float)Math.Sin(Time.Now) * degrees;
                Advance(Vector2.UnitX * Stride);
            }

            yield return null;
        }
    }

    private IEnumerator Move螺旋移动移动()
    {
        while (Target is { } target)
        {
            direction目标方向 = target - Here;
            // Less 90 degrees, the y axis would point straight at the target; the extra 65 make it
            // spiral, closing in by roughly 0.42 of each step.
            Node.Rotation = direction目标方向.Angle() - 90 + 65;
            Advance(Vector2.UnitY * Stride);
            yield return null;
        }
    }

    private IEnumerator Move到目标正上方移动(Vector2 target)
    {
        // A step that is longer than the arrival distance could otherwise hop over the point for ever.
        for (var above = target + 5 * Vector2.UnitY; Vector2.Distance(Here, above) >= Math.Max(Arrived, Stride);)
        {
            SteerTowards(above);
            yield return null;
        }

        // Aims at the target's present place, or at its first one if it has been destroyed
        // meanwhile.
        yield return Move直接朝向目标位置移动(Target ?? target);
    }

    private IEnumerator MoveBeizer贝塞尔曲线移动(Vector2 start, Vector2 end)
    {
        var control = new Vector2(start.X - end.X, Game.Random.Next(-5, 5));
        for (var t = 0f; t <= 1; t += Time.Delta)
        {
            // Each point is reached before t grows, so moveSpeed and the curve's length decide the
            // flight time too.
            yield return Move直接朝向目标位置移动(Bezier(start, control, end, t));
        }
    }

    private IEnumerator Move直接朝向目标位置移动(Vector2 point)
    {
        yield return null;
        while (Vector2.Distance(Here, point) > Arrived)
        {
            LookAtTargetPos(point - Here);
            Here = Engine.Maths.Motion.MoveTowards(Here, point, Stride);
            yield return null;
        }
    }

    private IEnumerator Accelerate(Action<float> move)
    {
        for (var speed = 2 * moveSpeed; ;)
        {
            yield return null;
            move((speed += 5 * GameTime.FixedStep) * Time.Delta);
        }
    }

    private IEnumerator Move抛物线移动(Vector2 target)
    {
        // A share of the distance: 2 units give 0.3, while 10 would give 1.5 and are held to 0.5.
        var height = Math.Clamp(0.15f * Vector2.Distance(Here, target), 0.1f, 0.5f);
        // Nine points for t from 0 to 0.8, then the target itself, so the path ends there.
        Vector2[] points = [.. Enumerable.Range(0, 9).Select(i => GetParabola获得抛物线点(Here, target, i * 0.1f, height)), target];
        yield return null;
        foreach (var point in points)
        {
            yield return Move直接朝向目标位置移动(point);
        }
    }

    /// <summary>Homes in and then keeps circling.</summary>
    private IEnumerator MoveSlerp球形插值移动()
    {
        while (true)
        {
            if (Target is { } target)
            {
                SteerTowards(target);
            }

            yield return null;
        }
    }

    private IEnumerator Move来回飞镖移动()
    {
        for (var t = 0f; ;)
        {
            t += Time.Delta;
            var isOutbound = t <= lifeTimer;
            // Slows on the way out and speeds up on the way back: with speed 6 and lifeTimer 1,
            // from 6 down to 5, then from 7 upwards.
            Advance((isOutbound ? direction目标方向 * (moveSpeed - t) : (FirPos - Here).Direction() * (moveSpeed + t)) * Time.Delta);
            t = !isOutbound && Vector2.Distance(Here, FirPos) < 0.5f ? 0 : t;
            yield return null;
        }
    }
}
