namespace Manor.Engine.Physics;

/// <summary>A rectangle: the given one, or else the object's own.</summary>
public sealed class BoxCollider(Rect? area = null) : Collider
{
    protected override IEnumerable<Vector2> Outline
    {
        get
        {
            var (min, max) = area ?? Node.Rect;
            return [min, new(max.X, min.Y), max, new(min.X, max.Y)];
        }
    }
}
