namespace Manor.Engine.Scenes;

/// <summary>Makes its object the screen: what stands under it is drawn over the world, in tree order, and takes the pointer.</summary>
public sealed class Canvas(int order = 0) : Component
{
    public const float Width = 1080;
    public const float Height = 1920;

    /// <summary>The screen in canvas units, with the origin at its bottom left.</summary>
    public static Rect Bounds => new(0, 0, Width, Height);

    /// <summary>A canvas of higher order lies in front.</summary>
    public int Order { get; } = order;

    protected override void OnCreated()
    {
        Node.Size = Bounds.Size;
        Node.Position = Bounds.Center;
    }

    protected override void OnShown()
    {
        var canvases = Node.Scene!.Canvases;
        canvases.Insert(canvases.FindLastIndex(other => other.Order <= Order) + 1, this);
    }

    protected override void OnHidden()
    {
        Node.Scene?.Canvases.Remove(this);
        Node.Drawn = null;
    }
}
