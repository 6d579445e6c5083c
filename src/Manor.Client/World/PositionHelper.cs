using Manor.Engine.Physics;

namespace Manor.Client.World;

/// <summary>Random places.</summary>
public sealed class PositionHelper : BaseManager<PositionHelper>
{
    /// <summary>A point in the ring around the centre.</summary>
    public Vector2 GetforRange(Vector2 pos, float 外半径, float 内半径)
    {
        var (sin, cos) = MathF.SinCos(Game.Random.Range(0, MathF.Tau));
        return pos + new Vector2(cos, sin) * Game.Random.Range(内半径, 外半径);
    }

    /// <summary>A point of the area, or its centre when it has next to none.</summary>
    public Vector2 GetRandomPoint(PolygonCollider area) => area.RandomPoint();

    /// <summary>A point above the top of a narrow view, to drop things from.</summary>
    public Vector2 GetRandomPos() => new(Game.Random.Range(-3.37f, 3.37f), 10);
}
