/*
 * Turns a key's artwork into premultiplied BGRA pixels and an image over them. MakeAll allocates
 * the bitmaps, draws them in bands of rows that may run on several threads, and seals them once
 * all bands are done; Paint instead hands the bitmap's memory to a callback on the calling thread,
 * then seals it. Both record whether any pixel falls short of full alpha, which decides IsOpaque
 * and where OpaqueRadius, measured on first use, has to search.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Manor.Engine.Drawing;

/// <summary>One piece of artwork turned into pixels.</summary>
internal sealed class Raster : IDisposable
{
    // A full screen of vector art takes one core three frames or more, so a large picture is shared out in bands.
    private const int PixelsPerBand = 140_000;

    // Below this, waking other threads costs more than it saves.
    private const int FewestJobsToShare = 3;

    private readonly SKBitmap bitmap;
    /// <summary>
    /// Several bands may set this at once, but only ever to true, and MakeAll returns after the
    /// last of them.
    /// </summary>
    private bool hasClearPixels;
    private float? opaqueRadius;

    private Raster(RasterKey key) => (Key, bitmap) = (key, new SKBitmap(Format(key.Width, key.Height)));

    public RasterKey Key { get; }
    public SKImage Image { get; private set; } = null!;
    /// <summary>
    /// Alpha is the top byte of each value, so anything below 0xFF000000 is not fully opaque.
    /// </summary>
    public ReadOnlySpan<uint> Pixels => MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan());
    public bool IsOpaque => !hasClearPixels;
    public long LastUsed { get; set; }

    /// <summary>How far from its middle, in its own pixels, every pixel whose centre lies that close is opaque.</summary>
    public float OpaqueRadius => opaqueRadius ??= MeasureOpaqueRadius();

    /// <summary>
    /// The long factor comes first so that the product cannot overflow an int: 40,000 by 20,000
    /// pixels take 3.2 billion bytes.
    /// </summary>
    public static long BytesOf(RasterKey key) => 4L * key.Width * key.Height;

    public static SKImageInfo Format(int width, int height) => new(width, height, SKColorType.Bgra8888, SKAlphaType.Premul);

    /// <summary>Rasterises on every core, and returns when all is done.</summary>
    public static List<Raster> MakeAll(IEnumerable<RasterKey> keys)
    {
        List<Raster> rasters = [];
        List<Action> jobs = [];
        foreach (var key in keys)
        {
            var raster = new Raster(key);
            rasters.Add(raster);
            // At 1000 pixels wide a band has 140 rows, so 1080 rows make seven such bands and one
            // of 100. At least one row keeps the loop advancing however wide the picture is.
            var rowsPerBand = Math.Max(1, PixelsPerBand / key.Width);
            for (var top = 0; top < key.Height; top += rowsPerBand)
            {
                var band = new SKRectI(0, top, key.Width, Math.Min(key.Height, top + rowsPerBand));
                jobs.Add(() => raster.DrawBand(band));
            }
        }

        if (jobs.Count < FewestJobsToShare)
        {
            jobs.ForEach(job => job());
        }
        else
        {
            Parallel.Invoke(new ParallelOptions { MaxDegreeOfParallelism = Environment.ProcessorCount }, [.. jobs]);
        }

        rasters.ForEach(raster => raster.Seal());
        return rasters;
    }

    /// <summary>A raster that the caller paints on this thread, from a clear start.</summary>
    public static Raster Paint(RasterKey key, Action<nint, int> paint)
    {
        var raster = new Raster(key);
        raster.bitmap.Erase(SKColors.Transparent);
        paint(raster.bitmap.GetPixels(), raster.bitmap.RowBytes);
        raster.hasClearPixels = raster.Pixels.ContainsAnyInRange(0u, 0xFEFFFFFFu);
        raster.Seal();
        return raster;
    }

    public void Dispose()
    {
        // The image borrows the bitmap's pixels, so it goes first.
        Image.Dispose();
        bitmap.Dispose();
    }

    private float MeasureOpaqueRadius()
    {
        var (middleX, middleY) = (Key.Width / 2f, Key.Height / 2f);
        // The disc may not leave the picture: 200 by 100 pixels start at 50.
        var nearest = MathF.Min(middleX, middleY);
        if (!hasClearPixels)
        {
            return nearest;
        }

        // Each row is searched outwards from the middle for its clear pixel nearest to it, as far as the nearest found so far.
        var pixels = Pixels;
        for (var y = 0; y < Key.Height; y++)
        {
            var across = y + 0.5f - middleY;
            // A row this far off cannot hold a nearer pixel, and skipping it keeps the root below
            // from going negative.
            if (across * across >= nearest * nearest)
            {
                continue;
            }

            var row = pixels.Slice(y * Key.Width, Key.Width);
            var reach = MathF.Sqrt(nearest * nearest - across * across);
            var (from, to) = ((int)MathF.Max(0, MathF.Floor(middleX - reach)), (int)MathF.Min(Key.Width, MathF.Ceiling(middleX + reach)));
            for (var x = (int)middleX; x >= from && x < to; x--)
            {
                if (row[x] < 0xFF000000)
                {
                    nearest = MathF.Min(nearest, Distance(x, across));
                    break;
                }
            }

            // The bounds still come from the reach before the leftward search, so a hit here may
            // be farther away; the minimum discards it.
            for (var x = (int)middleX; x >= from && x < to; x++)
            {
                if (row[x] < 0xFF000000)
                {
                    nearest = MathF.Min(nearest, Distance(x, across));
                    break;
                }
            }
        }

        return nearest;

        // Measured to the pixel's centre: in a 4 by 4 raster, column 3 of row 1 lies 1.5 across
        // and 0.5 up, about 1.58 away.
        float Distance(int x, float across) => MathF.Sqrt((x + 0.5f - middleX) * (x + 0.5f - middleX) + across * across);
    }

    private static SKColorFilter Recolour(Color tint, bool grey)
    {
        var (r, g, b) = (tint.R / 255f, tint.G / 255f, tint.B / 255f);
        // Each five numbers give one output channel from red, green, blue, alpha and a constant.
        // The last five pass alpha through unchanged.
        return SKColorFilter.CreateColorMatrix(grey
            ? [.3f * r, .55f * r, .1f * r, 0, .06f, .3f * g, .55f * g, .1f * g, 0, .05f, .3f * b, .55f * b, .1f * b, 0, .02f, 0, 0, 0, 1, 0]
            : [r, 0, 0, 0, 0, 0, g, 0, 0, 0, 0, 0, b, 0, 0, 0, 0, 0, 1, 0]);
    }

    // An immutable bitmap lends its pixels to the image instead of copying them.
    private void Seal()
    {
        bitmap.SetImmutable();
        Image = SKImage.FromBitmap(bitmap);
    }

    private void DrawBand(SKRectI band)
    {
        // The surface writes straight into the bitmap, starting at the band's first row. Bands
        // share no rows, so they can be drawn at the same time.
        using (var surface =
            SKSurface.Create(Format(band.Width, band.Height), bitmap.GetPixels() + band.Top * bitmap.RowBytes, bitmap.RowBytes))
        {
            var (canvas, area) = (surface.Canvas, new SKRect(0, 0, Key.Width, Key.Height));
            canvas.Clear();
            // Shape and artwork work in whole-picture coordinates; with a band top of 140, row 140
            // lands on the surface's row 0.
            canvas.Translate(0, -band.Top);
            if (Key.Tint != Color.White || Key.Finish.Grey)
            {
                using var filter = Recolour(Key.Tint, Key.Finish.Grey);
                using var paint = new SKPaint { ColorFilter = filter };
                canvas.SaveLayer(paint);
            }

            Shape(canvas, area);
            Key.Artwork!.Rasterise(canvas, area, Key.PixelsPerUnit);
            // Restoring merges the tint layer, if there is one, into the bitmap, which must happen
            // before the alpha scan below.
            canvas.RestoreToCount(0);
        }

        if (Pixels.Slice(band.Top * Key.Width, band.Height * Key.Width).ContainsAnyInRange(0u, 0xFEFFFFFFu))
        {
            hasClearPixels = true;
        }
    }

    private void Shape(SKCanvas canvas, SKRect area)
    {
        if (Key.Finish.CornerRadius > 0)
        {
            using var rounded = new SKRoundRect(area, Key.Finish.CornerRadius * Key.PixelsPerUnit);
            canvas.ClipRoundRect(rounded, antialias: true);
        }

        if (Key.Finish.Sweep is > 0 and < 1)
        {
            using var wedge = new SKPathBuilder();
            wedge.MoveTo(area.MidX, area.MidY);
            // The oval reaches well past the corners, so only the wedge's straight sides cut the
            // picture. A sweep of 0.25 keeps the quarter clockwise from the top.
            wedge.ArcTo(SKRect.Inflate(area, area.Width, area.Height), -90, 360 * Key.Finish.Sweep, forceMoveTo: false);
            using var path = wedge.Detach();
            canvas.ClipPath(path, antialias: true);
        }

        if (Key.Finish.Mirrored)
        {
            // Coming after the clips, this flips the artwork but not the wedge.
            canvas.Scale(-1, 1, area.MidX, 0);
        }
    }
}
