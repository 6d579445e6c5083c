namespace Manor.Engine.Physics;

/// <summary>An area of the world that can be asked about points.</summary>
public abstract class Collider : Component
{
    private const int MostDraws = 100;

    /// <summary>The smallest upright rectangle of the world that holds the area.</summary>
    public Rect Bounds => WorldOutline().Aggregate(
        new Rect(Vector2.PositiveInfinity, Vector2.NegativeInfinity), static (bounds, corner) => bounds.Union(new Rect(corner, corner)));

    /// <summary>The corners, in order, in the object's own space.</summary>
    protected abstract IEnumerable<Vector2> Outline { get; }

    /// <summary>The shown collider that holds the world point; of several, the one that appeared last.</summary>
    public static Collider? At(Vector2 point) => Game.Scene.Colliders.FindLast(collider => collider.Contains(point));

    public bool Contains(Vector2 point)
    {
        // A point is inside when a line from it to the right crosses the outline an odd number of times.
        var corners = WorldOutline();
        var inside = false;
        for (var i = 0; i < corners.Length; i++)
        {
            var (a, b) = (corners[i], corners[(i + 1) % corners.Length]);
            inside ^= a.Y > point.Y != b.Y > point.Y && point.X < float.Lerp(a.X, b.X, (point.Y - a.Y) / (b.Y - a.Y));
        }

        return inside;
    }

    /// <summary>A world point of the area, each as likely as any other; for an area too thin to hit, the centre of its bounds.</summary>
    public Vector2 RandomPoint()
    {
        var bounds = Bounds;
        for (var draw = 0; draw < MostDraws; draw++)
        {
            var point = bounds.At(new Vector2(Game.Random.NextSingle(), Game.Random.NextSingle()));
            if (Contains(point))
            {
                return point;
            }
        }

        return bounds.Center;
    }

    internal Vector2[] WorldOutline() => [.. Outline.Select(Node.ToWorld)];

    protected override void OnShown() => Game.Scene.Colliders.Add(this);

    protected override void OnHidden() => Game.Scene.Colliders.Remove(this);
}
