namespace Manor.Engine.Drawing;

/// <summary>A picture in the world. An object that was given no size takes the natural size of its first sprite.</summary>
public sealed class SpriteRenderer(Sprite? sprite = null) : Visual
{
    public Sprite? Sprite { get; set => Set(ref field, value); } = sprite;

    /// <summary>Mirrors the picture left to right, at no cost in speed or sharpness.</summary>
    public bool Mirrored { get; set => Set(ref field, value); }

    public Rect Bounds => Area.Transform(Node.WorldMatrix);

    private Rect Area =>
        Node.Rect.IsEmpty && Sprite is { Size: var size } ? new Rect(-size * Node.Pivot, size - size * Node.Pivot) : Node.Rect;

    protected internal override void Draw(DrawList list)
    {
        if (Sprite is not null)
        {
            list.Draw(Sprite, Area, Color, new Finish(Mirrored: Mirrored));
        }
    }
}
