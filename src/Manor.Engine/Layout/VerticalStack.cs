/*
 * Stacks children downwards, taking each height from the child's wish or its content at the width
 * it will have. Growing children are measured at that height too, and only arranging replaces it
 * with a share of the spare room.
 */
namespace Manor.Engine.Layout;

/// <summary>Children from the top down.</summary>
public sealed class VerticalStack : Stack
{
    protected override Vector2 MeasureItems(float width)
    {
        var size = new Vector2(0, Gaps);
        foreach (var item in Items)
        {
            size = new Vector2(Math.Max(size.X, WidthOf(item, width)), size.Y + HeightOf(item, item.Wish.Width ?? width));
        }

        return size;
    }

    protected override void ArrangeItems(Rect area)
    {
        Span<float> heights = Items.Count <= 256 ? stackalloc float[Items.Count] : new float[Items.Count];
        for (var i = 0; i < heights.Length; i++)
        {
            heights[i] = HeightOf(Items[i], Items[i].Wish.Width ?? area.Width);
        }

        // Grow rewrites heights before the loop reads them. Y points up, so y is each child's top
        // edge and falls by its height and the gap.
        var y = area.Max.Y - Offset(Along, Grow(heights, area.Height));
        for (var i = 0; i < heights.Length; i++)
        {
            var width = Items[i].Wish.Width ?? area.Width;
            Items[i].Place(new Rect(area.Min.X + Offset(Across, area.Width - width), y - heights[i], width, heights[i]));
            y -= heights[i] + Gap;
        }
    }
}
