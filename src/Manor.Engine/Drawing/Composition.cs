using SkiaSharp;

namespace Manor.Engine.Drawing;

/// <summary>
/// A subtree flattened into one picture at device scale. The cache paints it from the rasters of its parts; after that the
/// subtree costs one copy a frame however it turns, instead of one for each of its parts.
/// </summary>
/// <param name="parts">What it shows, in its own pixels, which start at (0, 0).</param>
internal sealed class Composition(DrawOp[] parts, int width, int height) : Artwork
{
    public ReadOnlySpan<DrawOp> Parts => parts;

    public override Vector2 Size => new(width, height);

    internal override void Rasterise(SKCanvas canvas, SKRect area, float pixelsPerUnit) =>
        throw new NotSupportedException("A composition is painted from the rasters of its parts, by the cache that holds them.");

    /// <summary>Whether it shows exactly these parts, moved by the offset.</summary>
    public bool Shows(ReadOnlySpan<DrawOp> others, Vector2 offset)
    {
        if (others.Length != parts.Length)
        {
            return false;
        }

        for (var i = 0; i < parts.Length; i++)
        {
            if (parts[i] != Moved(others[i], offset))
            {
                return false;
            }
        }

        return true;
    }

    public static Composition Of(ReadOnlySpan<DrawOp> parts, Rect bounds)
    {
        var offset = -bounds.Min;
        var moved = new DrawOp[parts.Length];
        for (var i = 0; i < parts.Length; i++)
        {
            moved[i] = Moved(parts[i], offset);
        }

        return new Composition(moved, (int)bounds.Width, (int)bounds.Height);
    }

    private static DrawOp Moved(in DrawOp op, Vector2 offset) => op with
    {
        Bounds = new Rect(op.Bounds.Min + offset, op.Bounds.Max + offset),
        Placement = op.Placement * Matrix3x2.CreateTranslation(offset),
    };
}
