namespace Manor.Engine.Text;

/// <param name="Size">The font size, in canvas units.</param>
/// <param name="Outline">Drawn behind the letters; clear for none.</param>
public readonly record struct TextStyle(float Size, Color Color, bool Bold = true, Color Outline = default, float LineSpacing = 1.3f)
{
    public float LineHeight => Size * LineSpacing;

    /// <summary>How far the outline reaches beyond the letters.</summary>
    internal float OutlineWidth => Outline.A == 0 ? 0 : Size * 0.11f;
}

public enum TextAlign
{
    Left,
    Center,
    Right,
}
