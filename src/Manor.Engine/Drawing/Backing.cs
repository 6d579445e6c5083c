using System.Runtime.InteropServices;

namespace Manor.Engine.Drawing;

/// <summary>
/// Pixels of its own for the part of the scene under the top-most dim, filled in where the screen needs them and kept while
/// what lies there stays the same. While a dialog grows or changes over a screen, what lies under the dim is copied from here
/// instead of being painted again.
/// </summary>
internal sealed unsafe class Backing(int width, int height, RasterCache cache) : IDisposable
{
    // What it holds is kept track of in squares of this many pixels a side.
    private const int Tile = 64;

    // The share of the screen past which a change under the dim is painted straight onto the screen.
    private const float MostChanged = 0.5f;

    private readonly List<DrawOp> shows = [];
    private readonly Damage damage = new();
    private readonly int across = (width + Tile - 1) / Tile;
    private readonly int down = (height + Tile - 1) / Tile;
    private readonly List<Rect> missing = [];
    private readonly List<Rect> stale = [];

    // Which squares show what the operations paint.
    private bool[] held = [];
    private byte* pixels;

    public Compositor? Compositor { get; private set; }

    /// <summary>
    /// Since the last <see cref="Follow"/>, the areas of held squares that changed, which the caller paints here again. A small
    /// change, as a bee's, would otherwise let go of the whole squares it touches, to be painted again whole.
    /// </summary>
    public IReadOnlyList<Rect> Stale => stale;

    private int BytesPerRow => 4 * width;

    /// <summary>Takes on the bottom of the frame, up to and with its top-most dim. Where that changed, the pixels are no longer held.</summary>
    /// <returns>Whether the frame is painted over its pixels: there is a dim, and not most of what lies under it changed.</returns>
    public bool Follow(ReadOnlySpan<DrawOp> under)
    {
        stale.Clear();
        if (under.IsEmpty)
        {
            Dispose();
            return false;
        }

        if (pixels is null)
        {
            pixels = (byte*)NativeMemory.Alloc((nuint)(BytesPerRow * height));
            Compositor = new Compositor((nint)pixels, width, height, BytesPerRow, cache);
            held = new bool[across * down];
        }
        else if (under.SequenceEqual(CollectionsMarshal.AsSpan(shows)))
        {
            return true;
        }

        var changed = 0f;
        foreach (var area in damage.Between(CollectionsMarshal.AsSpan(shows), under))
        {
            changed += area.Width * area.Height;
            if (IsHeld(area) && area.Width * area.Height < Tile * Tile * Tiles(area) / 2)
            {
                stale.Add(area);
            }
            else
            {
                LetGo(area);
            }
        }

        shows.Clear();
        shows.AddRange(under);

        // When most of it changed, as under a fade, painting here first would only add a copy.
        if (changed >= MostChanged * width * height)
        {
            stale.ForEach(LetGo);
            stale.Clear();
            return false;
        }

        return true;
    }

    /// <summary>
    /// The parts of the screen that the area needs and it does not hold, which the caller paints now; from then on they are
    /// held. They are whole squares, runs of them side by side and one over the other.
    /// </summary>
    public IReadOnlyList<Rect> Missing(Rect area)
    {
        missing.Clear();
        var (left, top, right, bottom) = TilesOf(area);
        for (var row = top; row < bottom; row++)
        {
            for (var column = left; column < right; column++)
            {
                if (held[row * across + column])
                {
                    continue;
                }

                var start = column;
                while (column < right && !held[row * across + column])
                {
                    held[row * across + column++] = true;
                }

                var (x, y) = (start * Tile, row * Tile);
                var run = new Rect(x, y, Math.Min(column * Tile, width) - x, Math.Min(y + Tile, height) - y);
                var above = missing.FindIndex(piece => piece.Max.Y == y && piece.Min.X == run.Min.X && piece.Max.X == run.Max.X);
                if (above >= 0)
                {
                    missing[above] = missing[above].Union(run);
                }
                else
                {
                    missing.Add(run);
                }
            }
        }

        return missing;
    }

    /// <summary>Copies the area, in whole pixels, to the same place in another block of pixels of this size.</summary>
    public void CopyTo(nint target, int targetBytesPerRow, Rect area)
    {
        var (left, count) = ((int)area.Min.X, (int)area.Width);
        for (var y = (int)area.Min.Y; y < area.Max.Y; y++)
        {
            var from = new ReadOnlySpan<uint>(pixels + y * BytesPerRow, width).Slice(left, count);
            from.CopyTo(new Span<uint>((byte*)target + y * targetBytesPerRow, width).Slice(left, count));
        }
    }

    public void Dispose()
    {
        shows.Clear();
        stale.Clear();
        Compositor?.Dispose();
        Compositor = null;
        NativeMemory.Free(pixels);
        pixels = null;
    }

    private bool IsHeld(Rect area)
    {
        var (left, top, right, bottom) = TilesOf(area);
        for (var row = top; row < bottom; row++)
        {
            if (held.AsSpan(row * across + left, right - left).Contains(false))
            {
                return false;
            }
        }

        return true;
    }

    private int Tiles(Rect area)
    {
        var (left, top, right, bottom) = TilesOf(area);
        return (right - left) * (bottom - top);
    }

    private void LetGo(Rect area)
    {
        var (left, top, right, bottom) = TilesOf(area);
        for (var row = top; row < bottom; row++)
        {
            Array.Clear(held, row * across + left, right - left);
        }
    }

    private (int Left, int Top, int Right, int Bottom) TilesOf(Rect area) =>
        ((int)area.Min.X / Tile, (int)area.Min.Y / Tile, Math.Min(across, ((int)area.Max.X + Tile - 1) / Tile),
            Math.Min(down, ((int)area.Max.Y + Tile - 1) / Tile));
}
