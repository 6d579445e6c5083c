namespace Manor.Engine.Drawing;

/// <summary>
/// Copies a turned or zoomed raster without filtering. Skia takes its general path for this, several times slower than these
/// few lines, and it is what every dialog does as it pops in.
/// </summary>
internal sealed unsafe class NearestBlitter(nint pixels, int bytesPerRow)
{
    // Source positions are stepped in 32.32 fixed point, so that a pixel is the same whichever area it is painted with.
    private const double One = 1L << 32;
    private const uint EvenChannels = 0x00FF00FF;

    public void Draw(Raster raster, in Matrix3x2 placement, Rect area)
    {
        if (!Matrix3x2.Invert(placement, out var toSource))
        {
            return;
        }

        var source = raster.Pixels;
        var (width, height) = (raster.Key.Width, raster.Key.Height);
        var (left, count) = ((int)area.Min.X, (int)area.Width);
        var (stepU, stepV) = ((long)(toSource.M11 * One), (long)(toSource.M12 * One));
        for (var y = (int)area.Min.Y; y < area.Max.Y; y++)
        {
            var rowStart = Vector2.Transform(new Vector2(0.5f, y + 0.5f), toSource);
            var (u, v) = ((long)(rowStart.X * One) + stepU * left, (long)(rowStart.Y * One) + stepV * left);
            var (first, end) = Within(u, stepU, width, 0, count);
            (first, end) = Within(v, stepV, height, first, end);
            if (first >= end)
            {
                continue;
            }

            (u, v) = (u + stepU * first, v + stepV * first);
            foreach (ref var target in new Span<uint>((uint*)(pixels + y * bytesPerRow) + left + first, end - first))
            {
                var pixel = source[(int)(v >> 32) * width + (int)(u >> 32)];
                if (pixel >= 0xFF000000)
                {
                    target = pixel;
                }
                else if (pixel != 0)
                {
                    target = pixel + Scale(target, 256 - (pixel >> 24));
                }

                u += stepU;
                v += stepV;
            }
        }
    }

    /// <summary>
    /// The steps, from those given, at which a position that starts at <paramref name="start"/> and moves by
    /// <paramref name="step"/> lies within 0 and <paramref name="size"/> pixels. Along a row that is one unbroken run.
    /// </summary>
    internal static (int First, int End) Within(long start, long step, int size, int first, int end)
    {
        static bool Inside(long position, int size) => (ulong)position < (ulong)size << 32;

        if (step == 0)
        {
            return Inside(start, size) ? (first, end) : (0, 0);
        }

        // A close guess from floating point, widened by a step, and then settled exactly.
        var (enters, leaves) = ((0 - (double)start) / step, ((double)size * One - start) / step);
        var (low, high) = step > 0 ? (enters, leaves) : (leaves, enters);
        var from = (int)Math.Clamp(Math.Floor(low) - 1, first, end);
        var to = (int)Math.Clamp(Math.Ceiling(high) + 1, from, end);
        while (from < to && !Inside(start + step * from, size))
        {
            from++;
        }

        while (to > from && !Inside(start + step * (to - 1), size))
        {
            to--;
        }

        return (from, to);
    }

    /// <summary>Multiplies all four channels by a number of 256ths, two at a time.</summary>
    internal static uint Scale(uint pixel, uint share) =>
        (((pixel & EvenChannels) * share >> 8) & EvenChannels) | (((pixel >> 8) & EvenChannels) * share & ~EvenChannels);
}
