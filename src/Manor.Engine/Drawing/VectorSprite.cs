using System.Runtime.InteropServices;
using SkiaSharp;

namespace Manor.Engine.Drawing;

/// <summary>Baked vector art: six floats (width, height and the four slice borders), then a recorded Skia picture.</summary>
internal sealed class VectorSprite : Sprite
{
    private const int HeaderSize = 6 * sizeof(float);
    private const int SampleWidth = 32;
    private const int FewestPixelsForStripes = 20_000;

    private readonly byte[] file;

    // Every frame looks each picture up by its key a few times; hashing the name each time was a share of the frame.
    private readonly int hash;

    public VectorSprite(string name, byte[] file)
        : base(name)
    {
        this.file = file;
        hash = name.GetHashCode();
        var header = MemoryMarshal.Cast<byte, float>(file.AsSpan(0, HeaderSize));
        Size = new Vector2(header[0], header[1]);
        Slice = new Insets(header[2], header[3], header[4], header[5]);
    }

    public override Vector2 Size { get; }

    // The same art loaded twice is the same picture, so its pixels are found again after a map load has let it go.
    public override bool Equals(object? obj) => obj is VectorSprite other && other.Name == Name;

    public override int GetHashCode() => hash;

    internal override void Rasterise(SKCanvas canvas, SKRect area, float pixelsPerUnit)
    {
        using var picture = SKPicture.Deserialize(file.AsSpan(HeaderSize));

        // Borders shrink together when there is no room for them, so that corners stay round.
        var room = new Vector2(area.Width, area.Height) / Vector2.Max(Slice.Total, new Vector2(0.001f));
        var borderScale = Math.Min(pixelsPerUnit, Math.Min(room.X, room.Y));
        ReadOnlySpan<float> fromX = [0, Slice.Left, Size.X - Slice.Right, Size.X];
        ReadOnlySpan<float> fromY = [0, Slice.Top, Size.Y - Slice.Bottom, Size.Y];
        ReadOnlySpan<float> toX = [area.Left, area.Left + Border(Slice.Left), area.Right - Border(Slice.Right), area.Right];
        ReadOnlySpan<float> toY = [area.Top, area.Top + Border(Slice.Top), area.Bottom - Border(Slice.Bottom), area.Bottom];
        for (var y = 0; y < 3; y++)
        {
            for (var x = 0; x < 3; x++)
            {
                var from = new SKRect(fromX[x], fromY[y], fromX[x + 1], fromY[y + 1]);
                var to = new SKRect(toX[x], toY[y], toX[x + 1], toY[y + 1]);
                if (from.Width > 0 && from.Height > 0 && !canvas.QuickReject(to)
                    && !(Slice != default && TryDrawAsStripes(canvas, picture, from, to)))
                {
                    DrawPiece(canvas, picture, from, to);
                }
            }
        }

        // Whole pixels, or the pieces would show seams.
        float Border(float units) => MathF.Round(units * borderScale);
    }

    /// <summary>
    /// The middle of a frame is usually one colour along each row. Shading it costs twenty times as much as filling it, so a
    /// narrow sample is shaded, and if its rows are plain they are filled across.
    /// </summary>
    private static bool TryDrawAsStripes(SKCanvas canvas, SKPicture picture, SKRect from, SKRect to)
    {
        var wanted = SKRectI.Round(SKRect.Intersect(to, canvas.LocalClipBounds));
        if (wanted.Width * wanted.Height < FewestPixelsForStripes)
        {
            return false;
        }

        using var sample = new SKBitmap(Raster.Format(SampleWidth, wanted.Height));
        using (var onSample = new SKCanvas(sample))
        {
            onSample.Clear();
            DrawPiece(onSample, picture, from, new SKRect(0, to.Top - wanted.Top, SampleWidth, to.Bottom - wanted.Top));
        }

        var pixels = MemoryMarshal.Cast<byte, uint>(sample.GetPixelSpan());
        for (var row = 0; row < wanted.Height; row++)
        {
            if (pixels.Slice(row * SampleWidth, SampleWidth).ContainsAnyExcept(pixels[row * SampleWidth]))
            {
                return false;
            }
        }

        using var paint = new SKPaint();
        for (int top = 0, height; top < wanted.Height; top += height)
        {
            var sameColour = pixels[(top * SampleWidth)..].IndexOfAnyExcept(pixels[top * SampleWidth]);
            height = sameColour < 0 ? wanted.Height - top : sameColour / SampleWidth;
            paint.Color = sample.GetPixel(0, top);
            canvas.DrawRect(to.Left, wanted.Top + top, to.Width, height, paint);
        }

        return true;
    }

    private static void DrawPiece(SKCanvas canvas, SKPicture picture, SKRect from, SKRect to)
    {
        canvas.Save();
        canvas.ClipRect(to);
        canvas.Translate(to.Left, to.Top);
        canvas.Scale(to.Width / from.Width, to.Height / from.Height);
        canvas.Translate(-from.Left, -from.Top);
        canvas.DrawPicture(picture);
        canvas.Restore();
    }
}
