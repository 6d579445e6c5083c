using Manor.Engine.Layout;

namespace Manor.Client.UI.Kit;

/// <summary>
/// Says how large a box is and where it goes. A box fills its parent until it is told otherwise; in a row, column or grid it
/// follows its content along the line and fills it across.
/// </summary>
public static class Placing
{
    public static Node Sized(this Node node, float side) => node.Sized(side, side);

    public static Node Sized(this Node node, float width, float height) => node.Width(width).Height(height);

    public static Node Width(this Node node, float width)
    {
        node.Wish = node.Wish with { Width = width };
        node.AnchorMin = node.AnchorMin with { X = (node.AnchorMin.X + node.AnchorMax.X) / 2 };
        node.AnchorMax = node.AnchorMax with { X = node.AnchorMin.X };
        node.Size = node.Size with { X = width };
        return node;
    }

    public static Node Height(this Node node, float height)
    {
        node.Wish = node.Wish with { Height = height };
        node.AnchorMin = node.AnchorMin with { Y = (node.AnchorMin.Y + node.AnchorMax.Y) / 2 };
        node.AnchorMax = node.AnchorMax with { Y = node.AnchorMin.Y };
        node.Size = node.Size with { Y = height };
        return node;
    }

    /// <summary>Takes a share of the room that is left in its row or column.</summary>
    public static Node Grow(this Node node, float share = 1)
    {
        node.Wish = node.Wish with { Grow = share };
        return node;
    }

    /// <summary>
    /// Takes the box out of any row or column and holds its <paramref name="anchor"/> point to the same point of the parent,
    /// moved by x and y (y up). Give the size first; a side without one keeps filling the parent.
    /// </summary>
    public static Node Pin(this Node node, Vector2 anchor, float x = 0, float y = 0)
    {
        var hasSize = new Vector2(node.Wish.Width is null ? 0 : 1, node.Wish.Height is null ? 0 : 1);
        node.Wish = node.Wish with { Floats = true };
        node.AnchorMin = anchor * hasSize;
        node.AnchorMax = Vector2.Lerp(Vector2.One, anchor, hasSize);
        node.AnchoredPosition = new Vector2(x, y) + (node.Pivot - anchor) * node.Size * hasSize;
        return node;
    }

    /// <summary>Takes the box out of any row or column and centres it that far from the parent's centre (y up).</summary>
    public static Node At(this Node node, float x, float y) => node.Pin(Anchor.Center, x, y);

    /// <summary>Takes the box out of any row or column and has it fill the parent, less the margins.</summary>
    public static Node Inset(this Node node, float left, float top, float right, float bottom)
    {
        node.Wish = new LayoutWish(Floats: true);
        return node.Stretch(new Insets(left, top, right, bottom));
    }

    public static Node Inset(this Node node, float all = 0) => node.Inset(all, all, all, all);

    /// <summary>Room inside a row, column or grid.</summary>
    public static Node Pad(this Node group, float left, float top, float right, float bottom) =>
        group.Set<LayoutGroup>(layout => layout.Padding = new Insets(left, top, right, bottom));

    public static Node Pad(this Node group, float sides, float ends) => group.Pad(sides, ends, sides, ends);

    public static Node Pad(this Node group, float all) => group.Pad(all, all);

    public static Node Gap(this Node group, float gap) => group.Set<LayoutGroup>(layout => layout.Gap = gap);

    /// <summary>Where the children of a row or column gather along it, and where sized ones stand across it.</summary>
    public static Node Packed(this Node stack, Align along, Align across = Align.Center) =>
        stack.Set<Engine.Layout.Stack>(layout => (layout.Along, layout.Across) = (along, across));

    /// <summary>For a column or grid outside any other: as high as its content, around the point that it is pinned to.</summary>
    public static Node FitHeight(this Node group) => group.Height(0).Set<LayoutGroup>(layout => layout.FitsHeight = true);
}
