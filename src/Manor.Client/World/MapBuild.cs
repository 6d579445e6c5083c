using Manor.Engine.Physics;

namespace Manor.Client.World;

/// <summary>Marks a map object that can be tapped. It needs a collider too.</summary>
public sealed class MapBuild : Component
{
    /// <summary>The marked object at a world point, if there is one.</summary>
    public static Node? At(Vector2 point)
    {
        if (Collider.At(point) is not { Node: var hit })
        {
            return null;
        }

        Log.Info("点击物体的名字: " + hit.Name);
        return hit.Get<MapBuild>()?.Node;
    }
}
