using System.Runtime.InteropServices;
using SkiaSharp;

namespace Manor.Engine.Drawing;

/// <summary>Artwork as pixels at device scale. What was used longest ago goes first when the budget is spent.</summary>
internal sealed class RasterCache(long budgetBytes) : IDisposable
{
    private readonly Dictionary<RasterKey, Raster> rasters = [];
    private long bytes;
    private long frame;

    public static SKImageInfo Format(int width, int height) => new(width, height, SKColorType.Bgra8888, SKAlphaType.Premul);

    public Raster Get(in RasterKey key)
    {
        if (!rasters.TryGetValue(key, out var raster))
        {
            rasters[key] = raster = Rasterise(key);
            bytes += raster.Bytes;
        }

        raster.LastUsed = frame;
        return raster;
    }

    /// <summary>Keeps what is on screen, repainted lately or not, and trims the rest.</summary>
    public void EndFrame(ReadOnlySpan<DrawOp> onScreen)
    {
        if (bytes > budgetBytes)
        {
            foreach (ref readonly var op in onScreen)
            {
                rasters.GetValueOrDefault(op.Raster)?.LastUsed = frame;
            }

            Trim();
        }

        frame++;
    }

    public void Dispose()
    {
        foreach (var raster in rasters.Values)
        {
            raster.Image.Dispose();
        }

        rasters.Clear();
    }

    private static SKColorFilter Recolour(Color tint, bool grey)
    {
        var (r, g, b) = (tint.R / 255f, tint.G / 255f, tint.B / 255f);
        return SKColorFilter.CreateColorMatrix(grey
            ? [.3f * r, .55f * r, .1f * r, 0, .06f, .3f * g, .55f * g, .1f * g, 0, .05f, .3f * b, .55f * b, .1f * b, 0, .02f, 0, 0, 0, 1, 0]
            : [r, 0, 0, 0, 0, 0, g, 0, 0, 0, 0, 0, b, 0, 0, 0, 0, 0, 1, 0]);
    }

    private static bool IsOpaque(SKBitmap bitmap) =>
        !MemoryMarshal.Cast<byte, uint>(bitmap.GetPixelSpan()).ContainsAnyInRange(0u, 0xFEFFFFFFu);

    // Trimming well below the budget keeps it from running again in the very next frame.
    private void Trim()
    {
        foreach (var (key, raster) in rasters.Where(entry => entry.Value.LastUsed < frame).OrderBy(entry => entry.Value.LastUsed))
        {
            if (bytes <= budgetBytes * 3 / 4)
            {
                break;
            }

            bytes -= raster.Bytes;
            raster.Image.Dispose();
            rasters.Remove(key);
        }
    }

    private static Raster Rasterise(in RasterKey key)
    {
        using var bitmap = new SKBitmap(Format(key.Width, key.Height));
        using (var canvas = new SKCanvas(bitmap))
        {
            SKRect area = bitmap.Info.Rect;
            canvas.Clear();
            if (key.Tint != Color.White || key.Finish.Grey)
            {
                using var filter = Recolour(key.Tint, key.Finish.Grey);
                using var paint = new SKPaint { ColorFilter = filter };
                canvas.SaveLayer(paint);
            }

            Shape(canvas, area, key.Finish, key.PixelsPerUnit);
            key.Artwork!.Rasterise(canvas, area, key.PixelsPerUnit);
            canvas.RestoreToCount(0);
        }

        // An immutable bitmap lends its pixels to the image instead of copying them.
        bitmap.SetImmutable();
        return new Raster(SKImage.FromBitmap(bitmap), IsOpaque(bitmap), bitmap.ByteCount);
    }

    private static void Shape(SKCanvas canvas, SKRect area, Finish finish, float pixelsPerUnit)
    {
        if (finish.CornerRadius > 0)
        {
            using var rounded = new SKRoundRect(area, finish.CornerRadius * pixelsPerUnit);
            canvas.ClipRoundRect(rounded, antialias: true);
        }

        if (finish.Sweep is > 0 and < 1)
        {
            using var wedge = new SKPathBuilder();
            wedge.MoveTo(area.MidX, area.MidY);
            wedge.ArcTo(SKRect.Inflate(area, area.Width, area.Height), -90, 360 * finish.Sweep, forceMoveTo: false);
            using var path = wedge.Detach();
            canvas.ClipPath(path, antialias: true);
        }

        if (finish.Mirrored)
        {
            canvas.Scale(-1, 1, area.MidX, 0);
        }
    }

    internal sealed record Raster(SKImage Image, bool IsOpaque, int Bytes)
    {
        public long LastUsed { get; set; }
    }
}
