/*
 * Draws a row of letters centred in an area, and compares rows by their look. The constructor
 * works out width and hash once; Equals tries the hash, then the style, then ReadsAs letter by
 * letter. Rasterise scales to pixels and calls DrawRuns for the outline, if any, and again for the
 * fill. The letter array is kept without a copy, so it must not change afterwards.
 */
using Manor.Engine.Drawing;
using SkiaSharp;

namespace Manor.Engine.Text;

/// <summary>One line of letters as artwork. Lines that read and look the same are equal, and share their pixels.</summary>
internal sealed class TextLine : Artwork
{
    // Chinese characters fill a square that reaches this far below its middle to the baseline.
    private const float BaselineBelowMiddle = 0.37f;

    private readonly Letter[] letters;
    private readonly TextStyle style;
    private readonly int hash;

    public TextLine(Letter[] letters, TextStyle style)
    {
        this.letters = letters;
        this.style = style;
        Width = LineBreaker.WidthOf(letters) * style.Size;
        // Letter colours are left out, so rows that differ only in colour share a hash and ReadsAs
        // has to tell them apart.
        hash = letters.Aggregate(style.GetHashCode(), static (sum, letter) => HashCode.Combine(sum, letter.Character));
    }

    public float Width { get; }

    /// <summary>Room all round for the outline, and for letters that lean out of their square.</summary>
    public override Vector2 Size => new Vector2(Width, style.Size) + new Vector2(2 * (style.OutlineWidth + style.Size * 0.16f));

    public override int GetHashCode() => hash;

    public override bool Equals(object? obj) =>
        ReferenceEquals(this, obj) || (obj is TextLine other && other.hash == hash && other.style == style && ReadsAs(other));

    internal override void Rasterise(SKCanvas canvas, SKRect area, float pixelsPerUnit)
    {
        var size = style.Size * pixelsPerUnit;
        // Width leaves out the margin in Size, so centring spreads that margin evenly. The
        // baseline is rounded to a whole pixel: a middle of 50 and a size of 40 give 64.8, drawn
        // at 65.
        var start = new SKPoint(area.MidX - Width * pixelsPerUnit / 2, MathF.Round(area.MidY + size * BaselineBelowMiddle));
        using var paint = new SKPaint { IsAntialias = true, StrokeJoin = SKStrokeJoin.Round };
        if (style.OutlineWidth > 0)
        {
            paint.IsStroke = true;
            // A stroke lies half inside the letter's edge, hence the doubling: at size 20 the
            // outline reaches out 2.2 units and the stroke is 4.4 wide. The fill must come second
            // to cover the inner half.
            paint.StrokeWidth = 2 * style.OutlineWidth * pixelsPerUnit;
            DrawRuns(canvas, paint, start, size, style.Outline);
            paint.IsStroke = false;
        }

        DrawRuns(canvas, paint, start, size, null);
    }

    private bool ReadsAs(TextLine other)
    {
        var same = letters.Length == other.letters.Length;
        for (var i = 0; same && i < letters.Length; i++)
        {
            same = letters[i].Character == other.letters[i].Character && letters[i].Color == other.letters[i].Color;
        }

        return same;
    }

    /// <summary>Draws the letters in runs of one face and colour.</summary>
    private void DrawRuns(SKCanvas canvas, SKPaint paint, SKPoint pen, float size, Color? overrideColor)
    {
        using var builder = new SKTextBlobBuilder();
        // A run holds at least its first letter, so end moves on each time round. The pen carries
        // on from run to run, but it is this method's own copy, so both passes start at the same
        // point.
        for (int start = 0, end = 0; start < letters.Length; start = end)
        {
            var first = letters[start];
            while (end < letters.Length && letters[end].Glyph.Face == first.Glyph.Face && letters[end].Color == first.Color)
            {
                end++;
            }

            using var font = Fonts.Font(first.Glyph.Face, size);
            var run = builder.AllocateHorizontalRun(font, end - start, pen.Y);
            for (var i = start; i < end; i++)
            {
                run.Glyphs[i - start] = letters[i].Glyph.Id;
                run.Positions[i - start] = pen.X;
                pen.X += letters[i].Advance * size;
            }

            var color = overrideColor ?? first.Color ?? style.Color;
            paint.Color = new SKColor(color.R, color.G, color.B, color.A);
            // Build empties the builder for the next run. The glyph positions already include the
            // pen, so the blob is drawn at 0, 0.
            using var blob = builder.Build();
            canvas.DrawText(blob, 0, 0, paint);
        }
    }
}
