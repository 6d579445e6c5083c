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
        var (width, height) = ((uint)raster.Key.Width, (uint)raster.Key.Height);
        var (left, count) = ((int)area.Min.X, (int)area.Width);
        var (stepU, stepV) = ((long)(toSource.M11 * One), (long)(toSource.M12 * One));
        for (var y = (int)area.Min.Y; y < area.Max.Y; y++)
        {
            var rowStart = Vector2.Transform(new Vector2(0.5f, y + 0.5f), toSource);
            var (u, v) = ((long)(rowStart.X * One) + stepU * left, (long)(rowStart.Y * One) + stepV * left);
            foreach (ref var target in new Span<uint>((uint*)(pixels + y * bytesPerRow) + left, count))
            {
                var (column, row) = ((uint)(u >> 32), (uint)(v >> 32));
                if (column < width && row < height)
                {
                    var pixel = source[(int)(row * width + column)];
                    target = pixel >= 0xFF000000 ? pixel : pixel + Scale(target, 256 - (pixel >> 24));
                }

                u += stepU;
                v += stepV;
            }
        }
    }

    /// <summary>Multiplies all four channels by a number of 256ths, two at a time.</summary>
    private static uint Scale(uint pixel, uint share) =>
        (((pixel & EvenChannels) * share >> 8) & EvenChannels) | (((pixel >> 8) & EvenChannels) * share & ~EvenChannels);
}
