using System.Runtime.CompilerServices;
using System.Runtime.Intrinsics;
using System.Runtime.Intrinsics.X86;

namespace Manor.Engine.Drawing;

/// <summary>
/// Lays a stretched, faded raster with bilinear filtering, to the bit as Skia draws it: the chimney's puffs swell and fade on
/// every calm frame of the farm, and for pictures this small Skia's set-up of each draw costs more than their pixels.
/// </summary>
/// <remarks>
/// Skia weighs the four neighbours of a sample in sixteenths across and down, sums them in one go and fades the sum, each
/// step rounded down; a pixel's place comes from floating point once per run of at most <see cref="Run"/> pixels and then
/// steps in 32.32. All four channels of a pixel are weighed at once, in 16-bit lanes of one 64-bit number.
/// </remarks>
internal sealed unsafe class FadedBlitter(nint pixels, int bytesPerRow)
{
    private const float One = 4294967296f;
    private const int Half = 1 << 15;
    private const ulong Lanes = 0x00FF00FF00FF00FFul;

    // How many pixels Skia places from one mapped point before it maps the next.
    private const int Run = 127;

    // Up to this many columns, what they sample is kept on the stack.
    private const int MostOnStack = 1024;

    /// <summary>
    /// Whether the placement is one that Skia draws as a stretch: only stretched, not mirrored, and not so close to its own
    /// size that Skia might take it for a move.
    /// </summary>
    public static bool Takes(in Matrix3x2 placement, int width, int height)
    {
        if (placement is not { M12: 0, M21: 0, M11: > 0, M22: > 0 })
        {
            return false;
        }

        var (inverse, forward) = (Inverse(placement), default(Matrix3x2));
        (forward.M11, forward.M22) = (1f / inverse.M11, 1f / inverse.M22);
        (forward.M31, forward.M32) = (-inverse.M31 * forward.M11, -inverse.M32 * forward.M22);
        var nearlyOne = MathF.Abs(forward.M11 - 1) <= 1f / 32768 && MathF.Abs(forward.M22 - 1) <= 1f / 32768;
        var ownSize = Round(width * forward.M11 + forward.M31) - Round(forward.M31) == width
            && Round(height * forward.M22 + forward.M32) - Round(forward.M32) == height;
        return !nearlyOne && !ownSize;
    }

    /// <param name="alpha">Below 255: the fade.</param>
    public void Draw(Raster raster, in Matrix3x2 placement, byte alpha, Rect area)
    {
        var (width, height) = (raster.Key.Width, raster.Key.Height);
        var inverse = Inverse(placement);

        // Skia fills the pixels whose centres lie inside the stretched picture, rounding each edge to the nearest.
        var (left, right) = (Math.Max((int)area.Min.X, Round(placement.M31)), Math.Min((int)area.Max.X, Round(width * placement.M11 + placement.M31)));
        var (top, bottom) = (Math.Max((int)area.Min.Y, Round(placement.M32)), Math.Min((int)area.Max.Y, Round(height * placement.M22 + placement.M32)));
        if (left >= right || top >= bottom)
        {
            return;
        }

        // Every row samples the same columns: which two, and how far across, is worked out once. So is each line of the
        // raster that the rows lie between, mixed across at those columns; a row then only mixes two such lines down. The
        // sum is the same whichever way round it is weighed, and in whole numbers. What lies past the last column is read
        // too, eight at a time, and masked off.
        var count = right - left;
        var stride = count + 8;
        Span<int> columns = 2 * stride <= MostOnStack ? stackalloc int[2 * stride] : new int[2 * stride];
        Span<ulong> shares = stride <= MostOnStack ? stackalloc ulong[stride] : new ulong[stride];
        columns.Clear();
        shares.Clear();
        var step = (long)(inverse.M11 * One);
        for (var start = left; start < right; start += Run)
        {
            var across = (long)((inverse.M11 * (start + 0.5f) + inverse.M31) * One) - ((long)Half << 16);
            for (var x = start; x < Math.Min(right, start + Run); x++, across += step)
            {
                var place = (int)(across >> 16);
                (columns[x - left], columns[stride + x - left]) = (Math.Clamp(place >> 16, 0, width - 1), Math.Clamp((place >> 16) + 1, 0, width - 1));
                shares[x - left] = (ulong)((place >> 12) & 0xF) * 0x0001_0001_0001_0001ul;
            }
        }

        var (first, last) = (Down(inverse, top, height).Upper, Down(inverse, bottom - 1, height).Lower);
        var size = (last - first + 1) * stride;
        Span<ulong> lines = size <= 4 * MostOnStack ? stackalloc ulong[size] : new ulong[size];
        fixed (uint* source = raster.Pixels)
        fixed (ulong* mixed = lines, share = shares)
        fixed (int* near = columns)
        {
            for (var line = first; line <= last; line++)
            {
                Across(source + line * width, mixed + (line - first) * stride, near, near + stride, share, count);
            }

            var fade = (ushort)(alpha + 1);
            for (var y = top; y < bottom; y++)
            {
                var (upper, lower, below) = Down(inverse, y, height);
                var row = (uint*)(pixels + y * bytesPerRow) + left;
                LayDown(row, mixed + (upper - first) * stride, mixed + (lower - first) * stride, (ushort)below, fade, count);
            }
        }
    }

    /// <summary>The two lines of the raster that a row lies between, and the sixteenths towards the lower.</summary>
    private static (int Upper, int Lower, int Below) Down(in Matrix3x2 inverse, int y, int height)
    {
        var down = (int)((inverse.M22 * (y + 0.5f) + inverse.M32) * 65536f) - Half;
        return (Math.Clamp(down >> 16, 0, height - 1), Math.Clamp((down >> 16) + 1, 0, height - 1), (down >> 12) & 0xF);
    }

    /// <summary>A line of the raster mixed across at each column, as four 16-bit lanes of sixteenths of a channel.</summary>
    /// <remarks>Compiled as the program runs, as all code of the widest vectors is: optimised from its first call.</remarks>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void Across(uint* line, ulong* mixed, int* nears, int* fars, ulong* shares, int count)
    {
        var x = 0;
        if (Avx2.IsSupported)
        {
            var sixteen = Vector256.Create((ushort)16);
            for (; x + 8 <= count; x += 8)
            {
                var near = Avx2.GatherVector256(line, Vector256.Load(nears + x), 4).AsByte();
                var far = Avx2.GatherVector256(line, Vector256.Load(fars + x), 4).AsByte();
                var (toFarLow, toFarHigh) = (Vector256.Load(shares + x).AsUInt16(), Vector256.Load(shares + x + 4).AsUInt16());
                Vector256.Store((Wide(near.GetLower()) * (sixteen - toFarLow) + Wide(far.GetLower()) * toFarLow).AsUInt64(), mixed + x);
                Vector256.Store((Wide(near.GetUpper()) * (sixteen - toFarHigh) + Wide(far.GetUpper()) * toFarHigh).AsUInt64(), mixed + x + 4);
            }
        }

        for (; x < count; x++)
        {
            var toFar = shares[x] & 0xF;
            mixed[x] = Wide(line[nears[x]]) * (16 - toFar) + Wide(line[fars[x]]) * toFar;
        }
    }

    /// <summary>A row's pixels from the two mixed lines it lies between, faded and laid over what is there.</summary>
    /// <remarks>Compiled as the program runs, as all code of the widest vectors is: optimised from its first call.</remarks>
    [MethodImpl(MethodImplOptions.AggressiveOptimization)]
    private static void LayDown(uint* row, ulong* upper, ulong* lower, ushort below, ushort fade, int count)
    {
        if (!Avx2.IsSupported)
        {
            for (var x = 0; x < count; x++)
            {
                var sum = upper[x] * (16u - below) + lower[x] * below;
                var pixel = Narrow(((sum >> 8) & Lanes) * fade >> 8 & Lanes);
                row[x] = pixel + NearestBlitter.Scale(row[x], 256 - (pixel >> 24));
            }

            return;
        }

        var (downs, aboves, fades) = (Vector256.Create(below), Vector256.Create((ushort)(16 - below)), Vector256.Create(fade));
        for (var x = 0; x < count; x += 8)
        {
            var low = Vector256.Load(upper + x).AsUInt16() * aboves + Vector256.Load(lower + x).AsUInt16() * downs;
            var high = Vector256.Load(upper + x + 4).AsUInt16() * aboves + Vector256.Load(lower + x + 4).AsUInt16() * downs;
            (low, high) = (Vector256.ShiftRightLogical(Vector256.ShiftRightLogical(low, 8) * fades, 8),
                Vector256.ShiftRightLogical(Vector256.ShiftRightLogical(high, 8) * fades, 8));

            // Packing works within each half of a vector: pixels 0, 1, 4, 5 and 2, 3, 6, 7 come out, and are put in order.
            var pixel = Avx2.Permute4x64(Avx2.PackUnsignedSaturate(low.AsInt16(), high.AsInt16()).AsUInt64(), 0b11_01_10_00).AsUInt32();
            var share = Vector256.Create(256u) - Vector256.ShiftRightLogical(pixel, 24);
            if (x + 8 <= count)
            {
                Vector256.Store(pixel + NearestBlitter.Scale(Vector256.Load(row + x), share), row + x);
            }
            else
            {
                var some = Vector256.LessThan(Vector256.Create(0, 1, 2, 3, 4, 5, 6, 7), Vector256.Create(count - x)).AsUInt32();
                Avx2.MaskStore(row + x, some, pixel + NearestBlitter.Scale(Avx2.MaskLoad(row + x, some), share));
            }
        }
    }

    /// <summary>The inverse as Skia works it out for a stretch, in single precision.</summary>
    private static Matrix3x2 Inverse(in Matrix3x2 placement)
    {
        var inverse = default(Matrix3x2);
        (inverse.M11, inverse.M22) = (1f / placement.M11, 1f / placement.M22);
        (inverse.M31, inverse.M32) = (-placement.M31 * inverse.M11, -placement.M32 * inverse.M22);
        return inverse;
    }

    private static int Round(float value) => (int)MathF.Floor(value + 0.5f);

    /// <summary>A pixel's four channels in four 16-bit lanes, in their order.</summary>
    private static ulong Wide(uint pixel) =>
        (pixel & 0xFFu) | ((ulong)(pixel & 0xFF00u) << 8) | ((ulong)(pixel & 0xFF0000u) << 16) | ((ulong)(pixel & 0xFF000000u) << 24);

    /// <summary>Four pixels' channels in 16-bit lanes, in their order.</summary>
    private static Vector256<ushort> Wide(Vector128<byte> pixels) => Avx2.ConvertToVector256Int16(pixels).AsUInt16();

    private static uint Narrow(ulong lanes) =>
        (uint)(lanes & 0xFF) | (uint)((lanes >> 8) & 0xFF00) | (uint)((lanes >> 16) & 0xFF0000) | (uint)((lanes >> 24) & 0xFF000000);
}
