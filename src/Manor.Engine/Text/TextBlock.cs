/*
 * Lays letters out in a box once, in the constructor, and keeps the finished rows. The text is
 * broken into ranges at full size, then shrunk until Fits accepts it or another step would pass
 * the smallest size. Line then turns each range that has room into a row, with an ellipsis where
 * letters or rows were left out. Measure uses the same breaking, but neither shrinks nor cuts.
 */
using System.Text;

namespace Manor.Engine.Text;

/// <summary>A text fitted into a box: wrapped if allowed, then shrunk, and as a last resort ended with an ellipsis.</summary>
internal sealed class TextBlock
{
    private const float ShrinkStep = 1;
    private const float Slack = 0.5f;

    public TextBlock(Letter[] letters, TextStyle style, Vector2 box, bool wrap, float smallestSize)
    {
        var ranges = Break(letters, style, box.X, wrap);
        while (style.Size - ShrinkStep >= smallestSize && !Fits(letters, ranges, style, box))
        {
            style = style with { Size = style.Size - ShrinkStep };
            // The breaker's limit counts in font sizes, so shrinking widens it: a width of 100
            // holds 5 at size 20 and 10 at size 10. Without wrapping the limit is infinite at any
            // size, and the old ranges still hold.
            ranges = wrap ? Break(letters, style, box.X, wrap) : ranges;
        }

        // Line reads this property, so it must be set before Lines is built.
        Style = style;
        IsCut = !Fits(letters, ranges, style, box);
        // The first row needs only the font size, each further one a line height. Size 20, line
        // height 26 and box height 50 give (int)(30.5 / 26) + 1 = 2 rows.
        var room = Math.Max(1, (int)((box.Y + Slack - style.Size) / style.LineHeight) + 1);
        Lines = [.. ranges.Take(room).Select((range, i) => Line(letters[range], box.X, isCutShort: i == room - 1 && ranges.Count > room))];
    }

    public TextLine[] Lines { get; }

    /// <summary>The style after any shrinking.</summary>
    public TextStyle Style { get; }

    public bool IsCut { get; }

    /// <summary>The room that the text takes at full size, wrapped to the width if allowed.</summary>
    public static Vector2 Measure(Letter[] letters, TextStyle style, float width, bool wrap)
    {
        var ranges = Break(letters, style, width, wrap);
        return new Vector2(MathF.Ceiling(Widest(letters, ranges) * style.Size), MathF.Ceiling(ranges.Count * style.LineHeight));
    }

    private static List<Range> Break(Letter[] letters, TextStyle style, float width, bool wrap) =>
        LineBreaker.Break(letters, wrap ? width / style.Size : float.PositiveInfinity);

    private static float Widest(Letter[] letters, List<Range> ranges) => ranges.Max(range => LineBreaker.WidthOf(letters.AsSpan(range)));

    private static bool Fits(Letter[] letters, List<Range> ranges, TextStyle style, Vector2 box) =>
        Widest(letters, ranges) * style.Size <= box.X + Slack && (ranges.Count - 1) * style.LineHeight + style.Size <= box.Y + Slack;

    private TextLine Line(Letter[] letters, float width, bool isCutShort)
    {
        var room = (width + Slack) / Style.Size;
        if (!isCutShort && LineBreaker.WidthOf(letters) <= room)
        {
            return new TextLine(letters, Style);
        }

        var ellipsis = new Letter(new Rune('…'), Fonts.GlyphOf(new Rune('…'), Style.Bold), 0, null);
        var (kept, used) = (0, ellipsis.Advance);
        // The ellipsis is paid for first. A letter that overflows is added to the sum but not
        // kept, so a very narrow box still gets the ellipsis alone.
        while (kept < letters.Length && (used += letters[kept].Advance) <= room)
        {
            kept++;
        }

        return new TextLine([.. letters[..kept], ellipsis], Style);
    }
}
