namespace Manor.Engine.Layout;

/// <summary>Places the active children of its object. Groups are arranged from the top down, whenever the tree has changed.</summary>
public abstract class LayoutGroup : Component, IMeasurable
{
    public Insets Padding { get; set; }
    public float Gap { get; set; }

    /// <summary>The object takes the width of its content. For a group that does not itself stand in a group.</summary>
    public bool FitsWidth { get; set; }

    /// <summary>The object takes the height of its content. For a group that does not itself stand in a group.</summary>
    public bool FitsHeight { get; set; }

    /// <summary>The children that take part, refreshed before each measuring and arranging.</summary>
    protected List<Node> Items { get; } = [];

    public Vector2 Measure(float width)
    {
        GatherItems();
        return MeasureItems(width - Padding.Total.X) + Padding.Total;
    }

    internal static void ArrangeAll(Node node)
    {
        node.GetEnabled<LayoutGroup>()?.Arrange();
        foreach (var child in node.ChildList)
        {
            if (child.Active)
            {
                ArrangeAll(child);
            }
        }
    }

    protected static float WidthOf(Node item, float available) => item.Wish.Width ?? Math.Min(available, ContentOf(item, available).X);

    protected static float HeightOf(Node item, float width) => item.Wish.Height ?? ContentOf(item, width).Y;

    protected abstract Vector2 MeasureItems(float width);

    protected abstract void ArrangeItems(Rect area);

    private static Vector2 ContentOf(Node item, float width) => item.GetEnabled<IMeasurable>()?.Measure(width) ?? Vector2.Zero;

    private void Arrange()
    {
        if (FitsWidth || FitsHeight)
        {
            var wanted = Measure(FitsWidth ? Node.Parent!.Rect.Width : Node.Rect.Width);
            Node.Size += (wanted - Node.Rect.Size) * new Vector2(FitsWidth ? 1 : 0, FitsHeight ? 1 : 0);
        }

        GatherItems();
        ArrangeItems(Node.Rect.Inset(Padding));
    }

    private void GatherItems()
    {
        Items.Clear();
        foreach (var child in Node.ChildList)
        {
            if (child.Active && !child.Wish.Floats)
            {
                Items.Add(child);
            }
        }
    }
}
