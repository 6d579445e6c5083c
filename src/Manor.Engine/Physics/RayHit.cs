/*
 * Rays.Cast returns this; Distance is 0 when the origin lies inside the collider.
 */
namespace Manor.Engine.Physics;

public readonly record struct RayHit(Collider Collider, Vector2 Point, float Distance);
