namespace Manor.Engine.Drawing;

/// <summary>
/// Copies a small turned or stretched raster with bilinear filtering. A character's limb is a few hundred pixels, and for so few
/// Skia's set-up of each draw costs more than the pixels themselves; a crowd of them is drawn every frame.
/// </summary>
internal sealed unsafe class SmoothBlitter(nint pixels, int bytesPerRow)
{
    // Positions in 32.32 fixed point, as in the nearest copy; a sample is taken half a pixel back, between four neighbours.
    private const double One = 1L << 32;
    private const long Half = 1L << 31;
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

        // Skia weighs the neighbours of a picture that is only stretched in sixteenths, and of a turned one in 256ths.
        var sixteenths = placement.M12 == 0 && placement.M21 == 0;
        for (var y = (int)area.Min.Y; y < area.Max.Y; y++)
        {
            var rowStart = Vector2.Transform(new Vector2(0.5f, y + 0.5f), toSource);
            var (u, v) = ((long)(rowStart.X * One) + stepU * left, (long)(rowStart.Y * One) + stepV * left);
            var (first, end) = NearestBlitter.Within(u, stepU, width, 0, count);
            (first, end) = NearestBlitter.Within(v, stepV, height, first, end);
            if (first >= end)
            {
                continue;
            }

            (u, v) = (u + stepU * first - Half, v + stepV * first - Half);
            foreach (ref var target in new Span<uint>((uint*)(pixels + y * bytesPerRow) + left + first, end - first))
            {
                var pixel = Sample(source, width, height, u, v, sixteenths);
                if (pixel >= 0xFF000000)
                {
                    target = pixel;
                }
                else if (pixel != 0)
                {
                    target = pixel + NearestBlitter.Scale(target, 256 - (pixel >> 24));
                }

                u += stepU;
                v += stepV;
            }
        }
    }

    /// <summary>The four pixels around the position, weighed by nearness; beyond the edge the edge goes on.</summary>
    private static uint Sample(ReadOnlySpan<uint> source, int width, int height, long u, long v, bool sixteenths)
    {
        var (column, row) = ((int)(u >> 32), (int)(v >> 32));
        var (across, down) = ((uint)(u >> 24) & 0xFF, (uint)(v >> 24) & 0xFF);
        (across, down) = sixteenths ? (across & 0xF0, down & 0xF0) : (across, down);
        var (left, right) = (Math.Max(column, 0), Math.Min(column + 1, width - 1));
        var (top, bottom) = (Math.Max(row, 0) * width, Math.Min(row + 1, height - 1) * width);
        var upper = Mix(source[top + left], source[top + right], across);
        var lower = Mix(source[bottom + left], source[bottom + right], across);
        return Mix(upper, lower, down);
    }

    /// <summary>From one pixel towards another by a number of 256ths, two channels at a time.</summary>
    private static uint Mix(uint from, uint to, uint share)
    {
        var rest = 256 - share;
        var even = (((from & EvenChannels) * rest + (to & EvenChannels) * share) >> 8) & EvenChannels;
        var odd = (((from >> 8) & EvenChannels) * rest + ((to >> 8) & EvenChannels) * share) & ~EvenChannels;
        return even | odd;
    }
}
