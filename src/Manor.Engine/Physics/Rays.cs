namespace Manor.Engine.Physics;

public static class Rays
{
    /// <summary>The first shown collider along the ray; one that holds the origin is hit at once.</summary>
    public static RayHit? Cast(Vector2 origin, Vector2 direction, float length)
    {
        var way = direction.Direction() * length;
        RayHit? nearest = null;
        foreach (var collider in Game.Current.Scene.Colliders)
        {
            if (ShareOfWayTo(collider, origin, way) is { } share && share * length < (nearest?.Distance ?? float.MaxValue))
            {
                nearest = new RayHit(collider, origin + way * share, share * length);
            }
        }

        return nearest;
    }

    /// <summary>How far along the way the collider begins, from 0 to 1; nothing when the way misses it.</summary>
    internal static float? ShareOfWayTo(Collider collider, Vector2 origin, Vector2 way) =>
        collider.Contains(origin) ? 0 : Edges(collider).Min(edge => Crossing(origin, way, edge.Start, edge.Way));

    internal static IEnumerable<(Vector2 Start, Vector2 Way)> Edges(Collider collider)
    {
        var corners = collider.WorldOutline();
        return corners.Select((corner, i) => (corner, corners[(i + 1) % corners.Length] - corner));
    }

    // Parallel lines divide by zero, and what that gives lies in neither range.
    private static float? Crossing(Vector2 origin, Vector2 way, Vector2 start, Vector2 edge)
    {
        var alongWay = Vector2.Cross(start - origin, edge) / Vector2.Cross(way, edge);
        var alongEdge = Vector2.Cross(start - origin, way) / Vector2.Cross(way, edge);
        return alongWay is >= 0 and <= 1 && alongEdge is >= 0 and <= 1 ? alongWay : null;
    }
}
