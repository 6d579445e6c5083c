using SkiaSharp;

namespace Manor.Engine.Drawing;

/// <summary>Copies cached rasters into a block of BGRA pixels: the screen, or a picture that is made of other pictures.</summary>
internal sealed class Compositor : IDisposable
{
    // Filtering costs several times a copy, and nobody can see the difference on something this large while it zooms.
    private const float LargestFilteredZoom = 0.04f;

    // A turned raster is filtered here rather than by Skia, which is slower at it; so is a stretched one up to this many pixels,
    // for which Skia's set-up of a draw costs more than the pixels, and a faded stretch as small. A plain copy is laid here
    // wherever the piece of it painted is as small: the ground and the large pictures under a calm frame's few small areas.
    private const int MostPixelsFilteredHere = 96 * 96;

    private static readonly SKSamplingOptions Smooth = new(SKFilterMode.Linear);
    private static readonly SKSamplingOptions Nearest = new(SKFilterMode.Nearest);

    private readonly SKSurface surface;
    private readonly SKCanvas canvas;
    private readonly SKPaint paint = new();
    private readonly NearestBlitter blitter;
    private readonly SmoothBlitter smoothBlitter;
    private readonly FadedBlitter fadedBlitter;
    private readonly RasterCache cache;
    private readonly float pixelCount;

    public Compositor(nint pixels, int width, int height, int bytesPerRow, RasterCache cache)
    {
        surface = SKSurface.Create(Raster.Format(width, height), pixels, bytesPerRow);
        canvas = surface.Canvas;
        blitter = new NearestBlitter(pixels, bytesPerRow);
        smoothBlitter = new SmoothBlitter(pixels, bytesPerRow);
        fadedBlitter = new FadedBlitter(pixels, bytesPerRow);
        (this.cache, pixelCount) = (cache, (float)width * height);
    }

    /// <summary>Paints the part of the operation that falls in the area, which is in whole pixels.</summary>
    public void Draw(in DrawOp op, Rect area) => Draw(op, op.Raster.Artwork is null ? null : cache.Get(op.Raster), area);

    /// <summary>As the one above, with the operation's raster found already: none for a plain block of its tint.</summary>
    public void Draw(in DrawOp op, Raster? raster, Rect area)
    {
        var (m, key) = (op.Placement, op.Raster);
        var isLargeZoom = m.M12 == 0 && key.Width * key.Height > pixelCount * LargestFilteredZoom;
        if (op is { IsPlainCopy: false, Alpha: 255, Raster.Artwork: not null } && (op.Unfiltered || isLargeZoom))
        {
            blitter.Draw(raster!, m, area);
            return;
        }

        if (op is { IsPlainCopy: false, Alpha: 255, Raster.Artwork: not null }
            && (m.M12 != 0 || key.Width * key.Height <= MostPixelsFilteredHere))
        {
            smoothBlitter.Draw(raster!, m, area);
            return;
        }

        if (op is { IsPlainCopy: true, Alpha: 255, Raster.Artwork: not null } && area.Width * area.Height <= MostPixelsFilteredHere)
        {
            blitter.Copy(raster!, m.Translation, area);
            return;
        }

        if (op is { IsPlainCopy: false, Alpha: < 255, Raster.Artwork: not null } && key.Width * key.Height <= MostPixelsFilteredHere
            && FadedBlitter.Takes(m, key.Width, key.Height))
        {
            fadedBlitter.Draw(raster!, m, op.Alpha, area);
            return;
        }

        paint.Color = new SKColor(key.Tint.R, key.Tint.G, key.Tint.B, op.Alpha);
        paint.BlendMode = SKBlendMode.SrcOver;
        if (raster is null && (m.M12 != 0 || m.M21 != 0))
        {
            FillTurned(m, key.Width, key.Height, area);
            return;
        }

        canvas.Save();
        canvas.ClipRect(new SKRect(area.Min.X, area.Min.Y, area.Max.X, area.Max.Y));
        canvas.SetMatrix(new SKMatrix(m.M11, m.M21, m.M31, m.M12, m.M22, m.M32, 0, 0, 1));
        if (raster is null)
        {
            canvas.DrawRect(0, 0, key.Width, key.Height, paint);
        }
        else
        {
            if (raster.IsOpaque && op.Alpha == 255 && op.IsPlainCopy)
            {
                paint.BlendMode = SKBlendMode.Src;
            }

            canvas.DrawImage(raster.Image, 0, 0, op.IsPlainCopy ? Nearest : Smooth, paint);
        }

        canvas.Restore();
    }

    /// <summary>
    /// Fills the pixels of the area whose centres lie in the turned block, a row at a time with the paint as it stands. Skia's
    /// own fill of a turned shape moves its edges by a pixel where a clip cuts them, so that one pixel would come out one way
    /// in an area of damage and the other in the whole screen; here each row's span depends on the block alone.
    /// </summary>
    private void FillTurned(Matrix3x2 placement, int width, int height, Rect area)
    {
        Matrix3x2.Invert(placement, out var inverse);
        var along = new Vector2(inverse.M11, inverse.M12);
        for (var y = area.Min.Y; y < area.Max.Y; y++)
        {
            // The block's own coordinates of the row's pixel centres are start + x · along.
            var start = Vector2.Transform(new Vector2(0.5f, y + 0.5f), inverse);
            var (from, to) = (float.NegativeInfinity, float.PositiveInfinity);
            Narrow(start.X, along.X, width, ref from, ref to);
            Narrow(start.Y, along.Y, height, ref from, ref to);
            var (left, right) = (Math.Max(area.Min.X, MathF.Ceiling(from)), Math.Min(area.Max.X, MathF.Ceiling(to)));
            if (left < right)
            {
                canvas.DrawRect(left, y, right - left, 1, paint);
            }
        }
    }

    /// <summary>Narrows the span of x from <paramref name="from"/> to <paramref name="to"/> to where start + x · along is in [0, size).</summary>
    private static void Narrow(float start, float along, float size, ref float from, ref float to)
    {
        if (along == 0)
        {
            to = start >= 0 && start < size ? to : from;
            return;
        }

        var (atZero, atSize) = (-start / along, (size - start) / along);
        (from, to) = along > 0
            ? (Math.Max(from, atZero), Math.Min(to, atSize))
            : (Math.Max(from, atSize), Math.Min(to, atZero));
    }

    public void Dispose()
    {
        paint.Dispose();
        surface.Dispose();
    }
}
