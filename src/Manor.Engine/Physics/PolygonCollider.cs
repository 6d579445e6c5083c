/*
 * Corners are in the object's own space; the last joins back to the first.
 */
namespace Manor.Engine.Physics;

public sealed class PolygonCollider(params Vector2[] corners) : Collider
{
    protected override IEnumerable<Vector2> Outline => corners;
}
