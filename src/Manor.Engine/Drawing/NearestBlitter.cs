using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;

namespace Manor.Engine.Drawing;

/// <summary>
/// Copies a turned or zoomed raster without filtering. Skia takes its general path for this, several times slower than these
/// few lines, and it is what every dialog does as it pops in and what the wheel does as it spins. Where the processor can
/// gather, eight pixels are copied at a time.
/// </summary>
internal sealed unsafe class NearestBlitter(nint pixels, int bytesPerRow)
{
    // Source positions are stepped in 32.32 fixed point, so that a pixel is the same whichever area it is painted with.
    private const double One = 1L << 32;
    private const uint EvenChannels = 0x00FF00FF;

    // Between frames other work takes the cache, so a large turned picture comes from memory, in an order that the processor
    // does not foresee: what the row this many rows down reads is fetched while this one is painted. With the cache emptied
    // before each copy, that halves the time of the wheel's.
    internal const int RowsAhead = 8;

    public void Draw(Raster raster, in Matrix3x2 placement, Rect area)
    {
        if (!Matrix3x2.Invert(placement, out var toSource))
        {
            return;
        }

        var (width, height) = (raster.Key.Width, raster.Key.Height);
        var (left, count) = ((int)area.Min.X, (int)area.Width);
        var (stepU, stepV) = ((long)(toSource.M11 * One), (long)(toSource.M12 * One));
        var (across, down) = (new Run(stepU, width), new Run(stepV, height));
        var ahead = RowsAhead * ((int)MathF.Round(toSource.M22) * width + (int)MathF.Round(toSource.M21));
        fixed (uint* source = raster.Pixels)
        {
            for (var y = (int)area.Min.Y; y < area.Max.Y; y++)
            {
                var rowStart = Vector2.Transform(new Vector2(0.5f, y + 0.5f), toSource);
                var (u, v) = ((long)(rowStart.X * One) + stepU * left, (long)(rowStart.Y * One) + stepV * left);
                var (first, end) = across.Within(u, 0, count);
                (first, end) = down.Within(v, first, end);
                var row = (uint*)(pixels + y * bytesPerRow) + left;
                if (first < end && Avx2.IsSupported)
                {
                    first = EightAtATime(source, width, row, first, end, u, v, stepU, stepV, source + ahead);
                }

                for (var x = first; x < end; x++)
                {
                    var pixel = source[(int)((v + stepV * x) >> 32) * width + (int)((u + stepU * x) >> 32)];
                    if (pixel >= 0xFF000000)
                    {
                        row[x] = pixel;
                    }
                    else if (pixel != 0)
                    {
                        row[x] = pixel + Scale(row[x], 256 - (pixel >> 24));
                    }
                }
            }
        }
    }

    /// <summary>
    /// Lays a raster that stands on whole pixels, neither turned nor stretched, over what is there, as Skia blends it. For a
    /// picture of a few hundred pixels, as the shadow under each of a crowd, Skia's set-up of a draw costs more than its pixels.
    /// </summary>
    /// <param name="corner">Where the raster's top left pixel goes, in whole pixels.</param>
    public void Copy(Raster raster, Vector2 corner, Rect area)
    {
        var (width, height, left, top) = (raster.Key.Width, raster.Key.Height, (int)corner.X, (int)corner.Y);
        var (from, to) = (Math.Max((int)area.Min.X, left), Math.Min((int)area.Max.X, left + width));
        var (first, end) = (Math.Max((int)area.Min.Y, top), Math.Min((int)area.Max.Y, top + height));
        fixed (uint* source = raster.Pixels)
        {
            for (var y = first; y < end && from < to; y++)
            {
                var row = (uint*)(pixels + y * bytesPerRow) + from;
                var line = source + (y - top) * width + (from - left);
                if (raster.IsOpaque)
                {
                    new ReadOnlySpan<uint>(line, to - from).CopyTo(new Span<uint>(row, to - from));
                }
                else
                {
                    Lay(line, row, to - from);
                }
            }
        }
    }

    /// <remarks>Compiled as the program runs, as all code of the widest vectors is: optimised from its first call.</remarks>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Lay(uint* line, uint* row, int count)
    {
        var x = 0;
        if (Avx2.IsSupported)
        {
            for (; x < count; x += 8)
            {
                var some = Vector256.LessThan(Vector256.Create(0, 1, 2, 3, 4, 5, 6, 7), Vector256.Create(count - x)).AsUInt32();
                var pixel = x + 8 <= count ? Vector256.Load(line + x) : Avx2.MaskLoad(line + x, some);
                var under = x + 8 <= count ? Vector256.Load(row + x) : Avx2.MaskLoad(row + x, some);
                var laid = pixel + Scale(under, Vector256.Create(256u) - Vector256.ShiftRightLogical(pixel, 24));
                if (x + 8 <= count)
                {
                    Vector256.Store(laid, row + x);
                }
                else
                {
                    Avx2.MaskStore(row + x, some, laid);
                }
            }

            return;
        }

        for (; x < count; x++)
        {
            row[x] = line[x] + Scale(row[x], 256 - (line[x] >> 24));
        }
    }

    /// <summary>Multiplies all four channels of eight pixels by numbers of 256ths, two channels at a time.</summary>
    internal static Vector256<uint> Scale(Vector256<uint> pixel, Vector256<uint> share)
    {
        var even = Vector256.Create(EvenChannels);
        return (Vector256.ShiftRightLogical((pixel & even) * share, 8) & even)
            | ((Vector256.ShiftRightLogical(pixel, 8) & even) * share & ~even);
    }

    /// <summary>
    /// The pixels of a row eight at a time, through gathers, in the same 32.32 steps as one at a time: a pixel is the same
    /// whichever way it is painted. Returns where it stopped; the pixels left over are fewer than eight.
    /// </summary>
    /// <param name="ahead">Where the rows further down read, roughly: only fetched, so it may fall outside the raster.</param>
    /// <remarks>Compiled as the program runs, as all code of the widest vectors is: optimised from its first call.</remarks>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static int EightAtATime(uint* source, int width, uint* row, int first, int end, long u, long v, long stepU, long stepV, uint* ahead)
    {
        static Vector256<long> FourFrom(long start, long step) => Vector256.Create(start, start + step, start + 2 * step, start + 3 * step);

        var (us, vs) = (FourFrom(u + stepU * first, stepU), FourFrom(v + stepV * first, stepV));
        var (fourU, fourV) = (Vector256.Create(4 * stepU), Vector256.Create(4 * stepV));
        var rowLength = Vector256.Create((uint)width);
        var opaque = Vector256.Create(255u);
        for (; first + 8 <= end; first += 8)
        {
            // Inside the raster both positions are below 2³² pixels, so the line's whole part times the width fits a lane.
            var low = Avx2.Multiply(Vector256.ShiftRightLogical(vs, 32).AsUInt32(), rowLength).AsInt64() + Vector256.ShiftRightLogical(us, 32);
            (us, vs) = (us + fourU, vs + fourV);
            var high = Avx2.Multiply(Vector256.ShiftRightLogical(vs, 32).AsUInt32(), rowLength).AsInt64() + Vector256.ShiftRightLogical(us, 32);
            (us, vs) = (us + fourU, vs + fourV);
            Sse.Prefetch0(ahead + low.GetElement(0));
            Sse.Prefetch0(ahead + low.GetElement(2));
            Sse.Prefetch0(ahead + high.GetElement(0));
            Sse.Prefetch0(ahead + high.GetElement(2));
            var pixel = Vector256.Create(Avx2.GatherVector128(source, low, 4), Avx2.GatherVector128(source, high, 4));
            var alpha = Vector256.ShiftRightLogical(pixel, 24);
            var blended = pixel + Scale(Vector256.Load(row + first), Vector256.Create(256u) - alpha);
            Vector256.Store(Vector256.ConditionalSelect(Vector256.Equals(alpha, opaque), pixel, blended), row + first);
        }

        return first;
    }

    /// <summary>A position along a row, in 32.32 pixels of the raster, that moves by the same step at each pixel.</summary>
    internal readonly struct Run(long step, int size)
    {
        // A division is the dearest part of finding a row's run, and every row of a picture has the same step.
        private readonly double perStep = step == 0 ? 0 : 1.0 / step;

        /// <summary>
        /// The steps, from those given, at which the position that starts at <paramref name="start"/> lies within 0 and the
        /// size. Along a row that is one unbroken run.
        /// </summary>
        public (int First, int End) Within(long start, int first, int end)
        {
            if (step == 0)
            {
                return Inside(start) ? (first, end) : (0, 0);
            }

            // A close guess from floating point, widened by a step, and then settled exactly.
            var (enters, leaves) = ((0 - (double)start) * perStep, ((double)size * One - start) * perStep);
            var (low, high) = step > 0 ? (enters, leaves) : (leaves, enters);
            var from = (int)Math.Clamp(Math.Floor(low) - 1, first, end);
            var to = (int)Math.Clamp(Math.Ceiling(high) + 1, from, end);
            while (from < to && !Inside(start + step * from))
            {
                from++;
            }

            while (to > from && !Inside(start + step * (to - 1)))
            {
                to--;
            }

            return (from, to);
        }

        private bool Inside(long position) => (ulong)position < (ulong)size << 32;
    }

    /// <summary>Multiplies all four channels by a number of 256ths, two at a time.</summary>
    internal static uint Scale(uint pixel, uint share) =>
        (((pixel & EvenChannels) * share >> 8) & EvenChannels) | (((pixel >> 8) & EvenChannels) * share & ~EvenChannels);
}
