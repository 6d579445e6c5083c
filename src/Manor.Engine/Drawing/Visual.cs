namespace Manor.Engine.Drawing;

/// <summary>A component that shows something.</summary>
public abstract class Visual : Component
{
    public Color Color { get; set => Set(ref field, value); } = Color.White;

    /// <summary>On a canvas, keeps the pointer from whatever lies behind. Controls always do.</summary>
    public bool BlocksPointer { get; set; }

    /// <summary>Adds what it shows to the list, in its object's own space.</summary>
    protected internal abstract void Draw(DrawList list);

    /// <summary>Whether the point, in the object's own space, counts as on it.</summary>
    protected internal virtual bool Covers(Vector2 local) => Node.Rect.Contains(local);
}
