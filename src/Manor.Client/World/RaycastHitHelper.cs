using Manor.Engine.Physics;

namespace Manor.Client.World;

/// <summary>Aids for trying out colliders with the pointer.</summary>
public sealed class RaycastHitHelper : Component
{
    /// <summary>What <see cref="Hit"/> last found.</summary>
    public Collider? hitInfo { get; private set; }

    public float rayLength { get; init; } = 10000;

    /// <summary>A ray from the camera through the pointer. The world is flat, so it meets whatever lies under that.</summary>
    public void Hit() => hitInfo = Collider.At(InputHelper.GetInstance.PointerInWorld());

    /// <summary>At a press, a ray from the camera's place, in the direction from this object to the pointer.</summary>
    public void Hit2D()
    {
        var direction = InputHelper.GetInstance.PointerInWorld() - Node.Position;
        if (Game.Input.PrimaryWentDown && Game.Scene.Camera is { } camera
            && Rays.Cast(camera.Node.Position, direction, rayLength) is { } hit)
        {
            Log.Info("Hit: " + hit.Collider.Node.Name);
        }
    }
}
