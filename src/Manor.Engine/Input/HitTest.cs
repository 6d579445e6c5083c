using Manor.Engine.Controls;
using Manor.Engine.Drawing;

namespace Manor.Engine.Input;

/// <summary>Finds what a point of the screen is on.</summary>
public static class HitTest
{
    /// <summary>The front-most object of any canvas that takes the pointer there.</summary>
    public static Node? OnCanvas(Scene scene, Vector2 point)
    {
        for (var i = scene.Canvases.Count - 1; i >= 0; i--)
        {
            var root = scene.Canvases[i].Node;
            if (Visit(root, root.Parent!.ToLocal(point)) is { } hit)
            {
                return hit;
            }
        }

        return null;
    }

    private static Node? Visit(Node node, Vector2 inParent)
    {
        if (!node.Active || node.GetEnabled<CanvasGroup>() is { BlocksPointer: false })
        {
            return null;
        }

        // Nothing can be on an object scaled to nothing, but a backdrop under it still covers the screen.
        var point = Matrix3x2.Invert(node.LocalMatrix, out var inverse) ? Vector2.Transform(inParent, inverse) : Vector2.NaN;
        if (node.GetEnabled<ClipMask>() is not null && !node.Rect.Contains(point))
        {
            return null;
        }

        for (var i = node.ChildList.Count - 1; i >= 0; i--)
        {
            if (Visit(node.ChildList[i], point) is { } hit)
            {
                return hit;
            }
        }

        foreach (var component in node.ComponentList)
        {
            if (component.Enabled && Takes(component, point))
            {
                return node;
            }
        }

        return null;
    }

    private static bool Takes(Component component, Vector2 point) => component switch
    {
        Selectable control => control.TapArea.Contains(point),
        IPointerHandler or IDragHandler or IWheelHandler => component.Node.Rect.Contains(point),
        Visual visual => visual.BlocksPointer && visual.Covers(point),
        _ => false,
    };
}
