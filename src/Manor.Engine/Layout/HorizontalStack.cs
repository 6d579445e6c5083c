/*
 * Lays children out in a row, sharing the width before any height is known, because a height can
 * depend on the width. Measuring and arranging both go through Share, which sets the widths and
 * returns what is left over.
 */
namespace Manor.Engine.Layout;

/// <summary>Children from left to right. When they are too wide, those that follow their content give way.</summary>
public sealed class HorizontalStack : Stack
{
    protected override Vector2 MeasureItems(float width)
    {
        Span<float> widths = Items.Count <= 256 ? stackalloc float[Items.Count] : new float[Items.Count];
        // Share fills widths, which the loop below reads. A negative remainder makes the size
        // wider than the width offered.
        var size = new Vector2(width - Share(widths, width), 0);
        for (var i = 0; i < widths.Length; i++)
        {
            size.Y = Math.Max(size.Y, HeightOf(Items[i], widths[i]));
        }

        return size;
    }

    protected override void ArrangeItems(Rect area)
    {
        Span<float> widths = Items.Count <= 256 ? stackalloc float[Items.Count] : new float[Items.Count];
        var x = area.Min.X + Offset(Along, Share(widths, area.Width));
        for (var i = 0; i < widths.Length; i++)
        {
            var height = Items[i].Wish.Height ?? area.Height;
            Items[i].Place(new Rect(x, area.Max.Y - height - Offset(Across, area.Height - height), widths[i], height));
            x += widths[i] + Gap;
        }
    }

    /// <summary>Gives each child its width; returns the room that remains.</summary>
    private float Share(Span<float> widths, float available)
    {
        var pliable = 0f;
        for (var i = 0; i < widths.Length; i++)
        {
            widths[i] = Items[i].Wish.Grow > 0 ? 0 : WidthOf(Items[i], available);
            pliable += Items[i].Wish.Width is null ? widths[i] : 0;
        }

        var spare = Grow(widths, available);
        // With 100 available, no gap, a fixed child of 80 and a content child of 40, spare is -20
        // and squeeze 20, so the content child shrinks to 20 and 0 is returned. Without pliable
        // children squeeze is not positive, which also keeps the division from meeting zero.
        var squeeze = Math.Min(pliable, -spare);
        for (var i = 0; squeeze > 0 && i < widths.Length; i++)
        {
            widths[i] -= Items[i].Wish.Width is null ? widths[i] * squeeze / pliable : 0;
        }

        return spare + Math.Max(0, squeeze);
    }
}
