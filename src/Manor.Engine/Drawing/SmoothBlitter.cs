using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;

namespace Manor.Engine.Drawing;

/// <summary>
/// Copies a turned or stretched raster with bilinear filtering. A character's limb is a few hundred pixels, and for so few
/// Skia's set-up of each draw costs more than the pixels themselves; a crowd of them is drawn every frame. Where the processor
/// can gather, eight pixels are filtered at a time.
/// </summary>
internal sealed unsafe class SmoothBlitter(nint pixels, int bytesPerRow)
{
    // Positions are in 32.32 fixed point, as in the nearest copy. A sample is taken half a pixel back, between four neighbours,
    // and every index is kept inside the raster.
    private const double One = 1L << 32;
    private const long Half = 1L << 31;
    private const uint EvenChannels = 0x00FF00FF;

    // A picture up to this many pixels stays in the cache between its rows, and needs nothing fetched ahead.
    private const int MostPixelsCached = 128 * 128;

    // A stretched picture is painted in blocks of this many columns at most, each on every row.
    private const int Columns = 512;

    public void Draw(Raster raster, in Matrix3x2 placement, Rect area)
    {
        if (!Matrix3x2.Invert(placement, out var toSource))
        {
            return;
        }

        var (width, height) = (raster.Key.Width, raster.Key.Height);
        var (left, count) = ((int)area.Min.X, (int)area.Width);
        var (stepU, stepV) = ((long)(toSource.M11 * One), (long)(toSource.M12 * One));

        // Skia weighs the neighbours of a picture that is only stretched in sixteenths, and of a turned one in 256ths.
        var weights = placement.M12 == 0 && placement.M21 == 0 ? 0xF0u : 0xFFu;
        var (across, down) = (new NearestBlitter.Run(stepU, width), new NearestBlitter.Run(stepV, height));
        var ahead = width * height <= MostPixelsCached ? 0
            : NearestBlitter.RowsAhead * ((int)MathF.Round(toSource.M22) * width + (int)MathF.Round(toSource.M21));
        fixed (uint* source = raster.Pixels)
        {
            var image = new Image(source, width, height, weights, ahead);
            if (weights != 0xFF && Avx2.IsSupported)
            {
                image.Stretched(pixels, bytesPerRow, area, toSource, across, down);
                return;
            }

            for (var y = (int)area.Min.Y; y < area.Max.Y; y++)
            {
                var rowStart = Vector2.Transform(new Vector2(0.5f, y + 0.5f), toSource);
                var (u, v) = ((long)(rowStart.X * One), (long)(rowStart.Y * One));
                var (first, end) = across.Within(u + stepU * left, 0, count);
                (first, end) = down.Within(v + stepV * left, first, end);
                if (first < end)
                {
                    image.Row((uint*)(pixels + y * bytesPerRow), left + first, left + end, u, v, stepU, stepV);
                }
            }
        }
    }

    /// <param name="ahead">How far the rows further down read, roughly: see <see cref="NearestBlitter.RowsAhead"/>.</param>
    private readonly struct Image(uint* source, int width, int height, uint weights, int ahead)
    {
        /// <summary>Paints the pixels from <paramref name="first"/> to <paramref name="end"/> of a row, whose left end maps to (u, v).</summary>
        /// <remarks>
        /// Code that uses the widest vectors is compiled as the program runs, not ahead of time, and so would begin unoptimised:
        /// a turned picture on the first screen, as the login's sails, would then take several milliseconds of its first frame.
        /// </remarks>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public void Row(uint* row, int first, int end, long u, long v, long stepU, long stepV)
        {
            // Eight at a time the steps of a turned picture are 16.16, from the row's left end, so that a pixel is the same
            // whichever area it is painted with. A stretched picture is weighed so coarsely that such rounding would show: it
            // stays in 32.32, as one at a time.
            if (Avx2.IsSupported && weights == 0xFF)
            {
                EightAtATime(row, first, end, (int)((u - Half) >> 16), (int)((v - Half) >> 16), (int)(stepU >> 16), (int)(stepV >> 16));
                return;
            }

            (u, v) = (u + stepU * first - Half, v + stepV * first - Half);
            for (var x = first; x < end; x++, u += stepU, v += stepV)
            {
                Blend(ref row[x], (int)(u >> 32), (int)(v >> 32), (uint)(u >> 24) & weights, (uint)(v >> 24) & weights);
            }
        }

        /// <summary>Lays the sample between four neighbours, weighed in 256ths across and down, over the pixel.</summary>
        private void Blend(ref uint target, int column, int line, uint across, uint down)
        {
            var (near, far) = (Math.Clamp(column, 0, width - 1), Math.Clamp(column + 1, 0, width - 1));
            var (top, bottom) = (Math.Clamp(line, 0, height - 1) * width, Math.Clamp(line + 1, 0, height - 1) * width);
            var pixel = Mix(Mix(source[top + near], source[top + far], across), Mix(source[bottom + near], source[bottom + far], across), down);
            target = pixel + NearestBlitter.Scale(target, 256 - (pixel >> 24));
        }

        /// <summary>The last pixels of the row, fewer than eight, are painted with the others masked off.</summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        private void EightAtATime(uint* row, int first, int end, int u, int v, int stepU, int stepV)
        {
            var order = Vector256.Create(0, 1, 2, 3, 4, 5, 6, 7);
            var lanes = order + Vector256.Create(first);
            var (us, vs) = (Vector256.Create(u) + lanes * stepU, Vector256.Create(v) + lanes * stepV);
            var mask = Vector256.Create(weights);
            for (; first < end; first += 8, us += Vector256.Create(8 * stepU), vs += Vector256.Create(8 * stepV))
            {
                var (columns, rows) = (Vector256.ShiftRightArithmetic(us, 16), Vector256.ShiftRightArithmetic(vs, 16));
                var across = Vector256.ShiftRightLogical(us.AsUInt32(), 8) & mask;
                var down = Vector256.ShiftRightLogical(vs.AsUInt32(), 8) & mask;
                Lay(row, first, end, order, columns, rows, across, down);
            }
        }

        /// <summary>
        /// Paints a picture that is only stretched, eight pixels at a time. Its positions stay in 32.32, and each column of the
        /// area samples the same place on every row: where, and how far across, is worked out once for all the rows.
        /// </summary>
        [MethodImpl(MethodImplOptions.AggressiveOptimization)]
        public void Stretched(nint pixels, int bytesPerRow, Rect area, in Matrix3x2 toSource, NearestBlitter.Run across, NearestBlitter.Run down)
        {
            var (left, count, stepU) = ((int)area.Min.X, (int)area.Width, (long)(toSource.M11 * One));
            var u = (long)(Vector2.Transform(new Vector2(0.5f, area.Min.Y + 0.5f), toSource).X * One) + stepU * left;
            var (first, end) = across.Within(u, 0, count);
            var order = Vector256.Create(0, 1, 2, 3, 4, 5, 6, 7);
            var pairs = stackalloc int[Columns + 8];
            var shares = stackalloc uint[Columns + 8];
            for (; first < end; first += Columns)
            {
                var last = Math.Min(end, first + Columns);
                for (var x = first; x < last; x++)
                {
                    var position = u + stepU * x - Half;
                    (pairs[x - first], shares[x - first]) = Pair((int)(position >> 32), (uint)(position >> 24) & weights);
                }

                // What lies past the last column is read too, and masked off.
                new Span<int>(pairs + (last - first), 8).Clear();
                for (var y = (int)area.Min.Y; y < area.Max.Y; y++)
                {
                    var v = (long)(Vector2.Transform(new Vector2(0.5f, y + 0.5f), toSource).Y * One);
                    if (down.Within(v, first, last) is var (from, to) && from < to)
                    {
                        var (line, share) = ((int)((v - Half) >> 32), Paired(Vector256.Create((uint)((v - Half) >> 24) & weights)));
                        var (top, bottom) = (Math.Clamp(line, 0, height - 1) * width, Math.Clamp(line + 1, 0, height - 1) * width);
                        var row = (uint*)(pixels + y * bytesPerRow) + left;
                        for (var x = first; x < last; x += 8)
                        {
                            var (pair, acrossBoth) = (Vector256.Load(pairs + (x - first)), Paired(Vector256.Load(shares + (x - first))));
                            var (upper, lower) = width > 1
                                ? (MixPairs(Vector256.Create(top) + pair, acrossBoth), MixPairs(Vector256.Create(bottom) + pair, acrossBoth))
                                : (Vector256.Create(source[top]), Vector256.Create(source[bottom]));
                            Put(row, x, last, order, Mix(upper, lower, share));
                        }
                    }
                }
            }
        }

        /// <summary>
        /// Where the pair of neighbours across starts, and the share of the second: within the raster, and where both
        /// neighbours are one pixel at either edge, the pair beside it, weighed wholly towards that pixel.
        /// </summary>
        private (int Pair, uint Share) Pair(int column, uint share) =>
            width == 1 || column < 0 ? (0, 0) : column > width - 2 ? (width - 2, 256) : (column, share);

        /// <summary>
        /// Lays eight samples, each between four neighbours weighed in 256ths across and down, over the pixels of the row from
        /// <paramref name="first"/>, those past <paramref name="end"/> masked off. Every index is kept inside the raster.
        /// </summary>
        /// <remarks>
        /// The two neighbours across stand side by side, so each pair is fetched as one: half the gathering. Where both are one
        /// pixel, at either edge, the pair beside it is fetched and weighed wholly towards that pixel, which mixes to the same.
        /// </remarks>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        private void Lay(uint* row, int first, int end, Vector256<int> order, Vector256<int> columns, Vector256<int> rows,
            Vector256<uint> across, Vector256<uint> down)
        {
            var (lastRow, rowLength) = (Vector256.Create(height - 1), Vector256.Create(width));
            var top = Vector256.Clamp(rows, Vector256<int>.Zero, lastRow) * rowLength;
            var bottom = Vector256.Clamp(rows + Vector256<int>.One, Vector256<int>.Zero, lastRow) * rowLength;
            Vector256<uint> upper, lower;
            if (width > 1)
            {
                var lastPair = Vector256.Create(width - 2);
                var pair = Vector256.Clamp(columns, Vector256<int>.Zero, lastPair);
                across = Vector256.ConditionalSelect(Vector256.GreaterThan(columns, lastPair).AsUInt32(), Vector256.Create(256u),
                    Vector256.AndNot(across, Vector256.LessThan(columns, Vector256<int>.Zero).AsUInt32()));
                var acrossBoth = Paired(across);
                Fetch(top + pair);
                upper = MixPairs(top + pair, acrossBoth);
                lower = MixPairs(bottom + pair, acrossBoth);
            }
            else
            {
                upper = Gather(top);
                lower = Gather(bottom);
            }

            Put(row, first, end, order, Mix(upper, lower, Paired(down)));
        }

        /// <summary>Lays eight samples over the pixels of the row from <paramref name="first"/>, those past <paramref name="end"/> masked off.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        private static void Put(uint* row, int first, int end, Vector256<int> order, Vector256<uint> pixel)
        {
            var share = Paired(Vector256.Create(256u) - Vector256.ShiftRightLogical(pixel, 24));
            if (first + 8 <= end)
            {
                Vector256.Store(pixel + Scale(Vector256.Load(row + first), share), row + first);
            }
            else
            {
                var some = Vector256.LessThan(order, Vector256.Create(end - first)).AsUInt32();
                Avx2.MaskStore(row + first, some, pixel + Scale(Avx2.MaskLoad(row + first, some), share));
            }
        }

        /// <summary>Fetches what the rows further down will read, for a picture too large to stay in the cache.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        private void Fetch(Vector256<int> index)
        {
            if (ahead != 0)
            {
                var soon = index + Vector256.Create(ahead);
                Sse.Prefetch0(source + soon.GetElement(0));
                Sse.Prefetch0(source + soon.GetElement(2));
                Sse.Prefetch0(source + soon.GetElement(4));
                Sse.Prefetch0(source + soon.GetElement(6));
            }
        }

        /// <summary>Each pixel from the one at the index towards the next one, by its share.</summary>
        [MethodImpl(MethodImplOptions.AggressiveInlining)]
        private Vector256<uint> MixPairs(Vector256<int> index, Vector256<ushort> share)
        {
            // Four pairs are fetched at a time, and picking near from far works within each half of a vector: pixels fetched
            // in the order 0, 1, 4, 5 and 2, 3, 6, 7 come out in their own order.
            index = Avx2.PermuteVar8x32(index, Vector256.Create(0, 1, 4, 5, 2, 3, 6, 7));
            var low = Avx2.GatherVector256((long*)source, index.GetLower(), 4).AsSingle();
            var high = Avx2.GatherVector256((long*)source, index.GetUpper(), 4).AsSingle();
            var near = Avx.Shuffle(low, high, 0b10_00_10_00).AsUInt32();
            var far = Avx.Shuffle(low, high, 0b11_01_11_01).AsUInt32();
            return Mix(near, far, share);
        }

        private Vector256<uint> Gather(Vector256<int> index) => Avx2.GatherVector256((int*)source, index, 4).AsUInt32();
    }

    /// <summary>From one pixel towards another by a number of 256ths, two channels at a time.</summary>
    private static uint Mix(uint from, uint to, uint share)
    {
        var rest = 256 - share;
        var even = (((from & EvenChannels) * rest + (to & EvenChannels) * share) >> 8) & EvenChannels;
        var odd = (((from >> 8) & EvenChannels) * rest + ((to >> 8) & EvenChannels) * share) & ~EvenChannels;
        return even | odd;
    }

    /// <summary>A share for both channels in each half of a pixel, as the vector <c>Mix</c> and <c>Scale</c> take it.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<ushort> Paired(Vector256<uint> share) => (share | Vector256.ShiftLeft(share, 16)).AsUInt16();

    /// <summary>As the one above, eight pixels at a time. Channel times share stays within 16 bits, 255 × 256 at most.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<uint> Mix(Vector256<uint> from, Vector256<uint> to, Vector256<ushort> share)
    {
        var (low, rest) = (Vector256.Create((ushort)0xFF), Vector256.Create((ushort)256) - share);
        var (one, other) = (from.AsUInt16(), to.AsUInt16());
        var even = Vector256.ShiftRightLogical((one & low) * rest + (other & low) * share, 8);
        var odd = (Vector256.ShiftRightLogical(one, 8) * rest + Vector256.ShiftRightLogical(other, 8) * share) & ~low;
        return (even | odd).AsUInt32();
    }

    /// <summary>All four channels of eight pixels times a share: what shows through a sample.</summary>
    [MethodImpl(MethodImplOptions.AggressiveInlining)]
    private static Vector256<uint> Scale(Vector256<uint> pixel, Vector256<ushort> share)
    {
        var (low, channels) = (Vector256.Create((ushort)0xFF), pixel.AsUInt16());
        var even = Vector256.ShiftRightLogical((channels & low) * share, 8);
        var odd = (Vector256.ShiftRightLogical(channels, 8) * share) & ~low;
        return (even | odd).AsUInt32();
    }
}
