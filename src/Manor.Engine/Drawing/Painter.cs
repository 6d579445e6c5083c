using System.Buffers;
using System.Globalization;

namespace Manor.Engine.Drawing;

/// <summary>
/// Paints a scene into a block of BGRA pixels on the CPU. It remembers the last frame and touches only what differs from it,
/// so the pixels must be left alone between calls.
/// </summary>
public sealed class Painter : IDisposable
{
    private const int ScreensOfCache = 3;
    private const int SpareCacheBytes = 6 << 20;

    // How many frames in a row what lies over the dim must stay the same before it is painted into the backing too.
    private const int SteadyFrames = 8;

    // Up to this many operations, those that reach into an area are counted off on the stack.
    private const int MostReachingOnStack = 512;

    private readonly Compositor compositor;
    private readonly RasterCache cache;
    private readonly Backing backing;
    private readonly Damage damage = new();
    private readonly List<(Rect Piece, bool Hidden)> pieces = [];
    private readonly nint pixels;
    private readonly int bytesPerRow;
    private readonly Rect screen;
    private readonly Rect view;
    private DrawList shown = new();
    private DrawList spare = new();
    private long? paintedRevision;

    // How many operations over the top-most dim the backing holds besides it; the dim's place in the last frame; and, while more
    // than that stood still, for how many frames and how many at least.
    private int backedOver;
    private int lastDim = -1;
    private (int Frames, int Least) steady;

    /// <param name="view">The part of the canvas to show; all of it when left out.</param>
    public Painter(nint pixels, int width, int height, int bytesPerRow, Rect? view = null)
    {
        this.view = view ?? Canvas.Bounds;
        screen = new Rect(0, 0, width, height);
        cache = new RasterCache(4L * width * height * ScreensOfCache + SpareCacheBytes);
        compositor = new Compositor(pixels, width, height, bytesPerRow, cache);
        backing = new Backing(width, height, cache);
        (this.pixels, this.bytesPerRow) = (pixels, bytesPerRow);
    }

    /// <summary>Names the size of the pixels, for <see cref="PictureRecall"/>.</summary>
    internal string ScreenSize => string.Create(CultureInfo.InvariantCulture, $"{(int)screen.Width}x{(int)screen.Height}");

    /// <summary>
    /// Takes the rasters that were made ahead for a screen of this size, before the first frame needs them; those made for
    /// another size are left to the recall.
    /// </summary>
    public void Adopt(PictureRecall recall)
    {
        if (recall.Screen == ScreenSize)
        {
            cache.Adopt(recall.Take());
        }
    }

    internal int RastersMade => cache.Made;

    /// <summary>What the last frame drew.</summary>
    internal ReadOnlySpan<DrawOp> Shown() => shown.Ops;

    /// <summary>Makes the next call walk the whole scene and paint every pixel.</summary>
    public void Invalidate()
    {
        paintedRevision = null;
        (backedOver, lastDim, steady) = (0, -1, default);
        backing.Dispose();
    }

    /// <summary>Returns the areas that changed, in pixels with y down; they are valid until the next call.</summary>
    public IReadOnlyList<Rect> Paint(Scene scene)
    {
        var areas = PaintChanges(scene);
        if (scene.TakeForgetUnseenPictures())
        {
            cache.KeepOnly(shown);
        }

        return areas;
    }

    public void Dispose()
    {
        cache.Dispose();
        compositor.Dispose();
        backing.Dispose();
    }

    private IReadOnlyList<Rect> PaintChanges(Scene scene)
    {
        if (paintedRevision == scene.Revision)
        {
            return Array.Empty<Rect>();
        }

        (shown, spare) = (spare, shown);
        shown.Collect(scene, view, screen.Size, reusing: paintedRevision is not null);
        cache.BeginFrame(shown);
        var areas = paintedRevision is null ? damage.Everything(screen) : damage.Between(spare.Ops, shown.Ops);
        paintedRevision = scene.Revision;

        var ops = shown.Ops;
        var dim = TopDim(ops);
        var under = ops[..(dim + 1 + BackedOver(ops, spare.Ops, dim))];
        var isBacked = backing.Follow(under);
        foreach (var area in isBacked ? backing.Stale : [])
        {
            Repaint(under, area, backing.Compositor!, []);
        }

        foreach (var area in areas)
        {
            RepaintAround(isBacked ? ops[under.Length..] : ops, area, isBacked ? under : []);
        }

        return areas;
    }

    /// <summary>
    /// How many of the operations over the dim go into the backing with it: those that stood the same for some frames, from
    /// the dim up, as the stand under the spinning wheel does. They need not be painted again around what changes over them.
    /// One that changes leaves the backing at once, with all those over it; they come back only once they have stood still again,
    /// so that something that changes every few frames does not go in and out.
    /// </summary>
    private int BackedOver(ReadOnlySpan<DrawOp> ops, ReadOnlySpan<DrawOp> before, int dim)
    {
        var same = 0;
        if (dim >= 0 && lastDim >= 0 && before.Length > lastDim)
        {
            same = ops[(dim + 1)..].CommonPrefixLength(before[(lastDim + 1)..]);
        }

        lastDim = dim;
        if (same <= backedOver)
        {
            (backedOver, steady) = (same, default);
        }
        else if (++steady.Frames == 1 || same < steady.Least)
        {
            steady.Least = same;
        }

        if (steady.Frames >= SteadyFrames)
        {
            (backedOver, steady) = (steady.Least, default);
        }

        return backedOver;
    }

    /// <summary>
    /// Paints the area, but under the disc of a large round picture in it only from that picture up. Of several, the one
    /// that spares the most is taken: a large disc over many layers. An opaque picture that is copied straight is left to
    /// <see cref="Hides"/>, which needs no pieces.
    /// </summary>
    private void RepaintAround(ReadOnlySpan<DrawOp> ops, Rect area, ReadOnlySpan<DrawOp> beneath)
    {
        var (cover, over, spared) = (default(RoundCover?), -1, 0f);
        for (var i = ops.Length - 1; i >= 0; i--)
        {
            ref readonly var op = ref ops[i];
            if (Math.Min(op.Bounds.Width, op.Bounds.Height) >= 2 * RoundCover.Smallest && op.Bounds.Overlaps(area)
                && cache.Find(op.Raster) is { } raster && !(op.IsPlainCopy && raster.IsOpaque)
                && RoundCover.Of(op, raster) is { } disc)
            {
                var square = Rect.Around(disc.Centre, new Vector2(2 * disc.Radius)).Intersect(area);
                var layers = beneath.IsEmpty ? 0 : 1;
                foreach (ref readonly var under in ops[..i])
                {
                    layers += under.Bounds.Overlaps(square) ? 1 : 0;
                }

                if (disc.Radius * disc.Radius * layers > spared)
                {
                    (cover, over, spared) = (disc, i, disc.Radius * disc.Radius * layers);
                }
            }
        }

        if (cover is null)
        {
            Repaint(ops, area, compositor, beneath);
            return;
        }

        cover.Value.Split(area, pieces);
        foreach (var (piece, hidden) in pieces)
        {
            Repaint(hidden ? ops[over..] : ops, piece, compositor, hidden ? [] : beneath, firstHides: hidden);
        }
    }

    /// <summary>Where the top-most dim over the whole screen stands, if there is one: a dialog's, with a screen under it.</summary>
    private int TopDim(ReadOnlySpan<DrawOp> ops)
    {
        for (var i = ops.Length - 1; i >= 0; i--)
        {
            if (ops[i] is { Raster.Artwork: null, Alpha: < 255 } && ops[i].Bounds.Contains(screen))
            {
                return i;
            }
        }

        return -1;
    }

    /// <summary>
    /// Paints the operations in the area over what lies beneath them: the backing's pixels of the operations under the dim
    /// when those are given, else black.
    /// </summary>
    /// <param name="firstHides">Whether the first of the operations is known to hide everything under it in the area.</param>
    /// <remarks>
    /// The operations that reach into the area are picked out once, each with its raster, for the search for what hides the
    /// rest and for the painting: a calm frame repaints a few small areas, each under a hundred or so operations.
    /// </remarks>
    private void Repaint(ReadOnlySpan<DrawOp> ops, Rect area, Compositor target, ReadOnlySpan<DrawOp> beneath, bool firstHides = false)
    {
        var rented = ArrayPool<Raster?>.Shared.Rent(ops.Length);
        var reaching = ops.Length <= MostReachingOnStack ? stackalloc int[ops.Length] : new int[ops.Length];
        var found = rented.AsSpan(0, ops.Length);
        var count = 0;
        for (var i = 0; i < ops.Length; i++)
        {
            if (ops[i].Bounds.Overlaps(area))
            {
                (reaching[count], found[count]) = (i, cache.Find(ops[i].Raster));
                count++;
            }
        }

        var first = firstHides ? 0 : count - 1;
        while (!firstHides && first >= 0 && !Hides(ops, reaching[first..count], found[first..count], area))
        {
            first--;
        }

        if (first < 0 && !beneath.IsEmpty)
        {
            foreach (var missing in backing.Missing(area))
            {
                Repaint(beneath, missing, backing.Compositor!, []);
            }

            backing.CopyTo(pixels, bytesPerRow, area);
        }
        else if (first < 0)
        {
            target.Draw(new DrawOp(area, 255, Matrix3x2.Identity, new(null, (int)screen.Width, (int)screen.Height, Color.Black)), null, area);
        }

        first = Math.Max(first, 0);
        cache.FindAll(ops, reaching[first..count], found[first..count]);
        for (var i = first; i < count; i++)
        {
            ref readonly var op = ref ops[reaching[i]];
            target.Draw(op, found[i], op.Bounds.Intersect(area));
        }

        ArrayPool<Raster?>.Shared.Return(rented, clearArray: true);
    }

    /// <summary>
    /// Whether nothing behind the first of the chosen operations shows anywhere in the area. Only its pixels can tell, and what
    /// lies over it is needed either way: when it may hide, what the operations need is made, in one batch rather than two.
    /// </summary>
    private bool Hides(ReadOnlySpan<DrawOp> ops, ReadOnlySpan<int> chosen, Span<Raster?> found, Rect area)
    {
        ref readonly var op = ref ops[chosen[0]];
        if (op.Alpha != 255 || !op.IsPlainCopy || !op.Bounds.Contains(area))
        {
            return false;
        }

        cache.FindAll(ops, chosen, found);
        return op.Raster.Artwork is null || found[0]!.IsOpaque;
    }
}
