using System.Runtime.InteropServices;

namespace Manor.Engine.Drawing;

/// <summary>The scene flattened into paint operations, back to front.</summary>
public sealed class DrawList
{
    private const float Slack = 0.0005f;
    private const float LongestRaster = 4096;

    // Parts are gathered without a clip of their own; a subtree wider than this is drawn part by part instead.
    private const float Far = LongestRaster;

    // A canvas and what lies less than this many levels under it can be added again as they were last gathered: its layers,
    // the panels on them and the parts of a panel.
    private const int ReusedLevels = 5;

    private readonly List<DrawOp> ops = [];
    private readonly List<long> sortKeys = [];
    private State state;
    private float pixelsPerUnit;
    private Flattening? flattenRequest;
    private long revision;
    private bool reusing;
    private int reusedLevels;

    internal DrawList()
    {
    }

    internal ReadOnlySpan<DrawOp> Ops => CollectionsMarshal.AsSpan(ops);

    /// <summary>Multiplies everything drawn from here to the end of the object's subtree.</summary>
    public void Tint(Color color) => state.Tint *= color;

    /// <summary>Drains the colour from here to the end of the object's subtree.</summary>
    public void GreyOut() => state.Grey = true;

    /// <summary>Trades smooth edges for speed from here to the end of the object's subtree.</summary>
    public void SkipFiltering() => state.Unfiltered = true;

    /// <summary>Cuts everything from here to the end of the object's subtree to the area.</summary>
    public void Clip(Rect area) => state.Clip = state.Clip.Intersect(Snap(area.Transform(state.Transform)));

    /// <summary>Draws the object and its subtree as one picture, which is copied without filtering however it is placed.</summary>
    internal void Flatten(Flattening into) => flattenRequest = into;

    public void Fill(Rect area, Color color) => Add(null, area, color, default);

    /// <summary>Fills the whole screen, however the object is placed or scaled.</summary>
    public void FillScreen(Color color)
    {
        color *= state.Tint;
        var key = new RasterKey(null, (int)state.Clip.Max.X, (int)state.Clip.Max.Y, color with { A = 255 });
        Append(new DrawOp(state.Clip, color.A, Matrix3x2.Identity, key));
    }

    /// <summary>Draws the artwork stretched over the area; of that, only the part inside <paramref name="window"/> when given.</summary>
    public void Draw(Artwork artwork, Rect area, Color tint, Finish finish = default, Rect? window = null)
    {
        var clip = state.Clip;
        if (window is { } visible)
        {
            Clip(visible);
        }

        Add(artwork, area, tint, finish);
        state.Clip = clip;
    }

    /// <summary>Flattens the part of the scene that lies in <paramref name="view"/>, given in canvas units.</summary>
    /// <param name="reusing">Takes what a canvas came to last time while nothing under it has changed; else walks it all.</param>
    internal void Collect(Scene scene, Rect view, Vector2 pixels, bool reusing = true)
    {
        ops.Clear();
        sortKeys.Clear();
        var scale = pixels / view.Size;
        var toPixels = Matrix3x2.CreateTranslation(-view.Min.X, -view.Max.Y) * Matrix3x2.CreateScale(scale.X, -scale.Y);
        state = new State { Tint = Color.White, Clip = new Rect(Vector2.Zero, pixels) };
        (revision, this.reusing) = (scene.Revision, reusing);
        if (scene.Camera is { } camera)
        {
            // Whatever changes in the world has changed the top of the scene too: only what lies under it can be taken again.
            pixelsPerUnit = scale.X * camera.Zoom;
            state.Transform = camera.View * toPixels;
            reusedLevels = ReusedLevels;
            VisitAnew(scene.Root);
            CollectionsMarshal.AsSpan(sortKeys).Sort(CollectionsMarshal.AsSpan(ops));
        }

        pixelsPerUnit = scale.X;
        foreach (var canvas in scene.Canvases)
        {
            state.Transform = canvas.Node.Parent!.WorldMatrix * toPixels;
            reusedLevels = ReusedLevels;
            Visit(canvas.Node);
        }

        reusedLevels = 0;
    }

    // Most frames change a few things in the world under a screen of panels that stands still, or one part of a panel over
    // others that stand still: a subtree that has not changed since it was last gathered, drawn from the same state, is added
    // again as it was, each operation with the order it was drawn in. Deeper down a subtree is small enough to walk again,
    // and keeping what it came to would cost as much. In the world that also passes over a map that lies out of sight.
    private bool TryReuse(Node node, in Entry entry)
    {
        if (!reusing || node.Drawn is not { } drawn || node.ChangedAt > drawn.Revision || !drawn.Fits(entry))
        {
            return false;
        }

        var orders = drawn.Orders;
        var kept = drawn.Ops;
        for (var i = 0; i < kept.Length; i++)
        {
            sortKeys.Add(((long)orders[i] << 32) + ops.Count);
            ops.Add(kept[i]);
        }

        return true;
    }

    private static Rect Snap(Rect area) => new(Vector2.Round(area.Min), Vector2.Round(area.Max));

    private void Visit(Node node)
    {
        var levels = reusedLevels;
        var isReused = levels > 0 && (levels == ReusedLevels || node.ChildList.Count > 0);
        var entry = isReused ? new Entry(state, pixelsPerUnit) : default;
        if (isReused && TryReuse(node, entry))
        {
            return;
        }

        var first = ops.Count;
        reusedLevels = Math.Max(levels - 1, 0);
        VisitAnew(node);
        reusedLevels = levels;
        if (isReused)
        {
            (node.Drawn ??= new DrawnSubtree()).Keep(entry, revision, Ops[first..], CollectionsMarshal.AsSpan(sortKeys)[first..]);
        }
    }

    private void VisitAnew(Node node)
    {
        var outer = state;
        state.Transform = node.LocalMatrix * state.Transform;
        state.Order = node.SortingOrder ?? state.Order;
        foreach (var component in node.ComponentList)
        {
            (component.Enabled ? component as IDrawModifier : null)?.Modify(this);
        }

        var flattening = flattenRequest;
        flattenRequest = null;
        if (state.Tint.A > 0 && !state.Clip.IsEmpty)
        {
            if (flattening is null || !TryDrawFlat(node, flattening))
            {
                DrawContents(node);
            }
        }

        state = outer;
    }

    private void DrawContents(Node node)
    {
        foreach (var component in node.ComponentList)
        {
            (component.Enabled ? component as Visual : null)?.Draw(this);
        }

        foreach (var child in node.ChildList)
        {
            if (child.Active && !child.IsCanvas)
            {
                Visit(child);
            }
        }
    }

    /// <summary>Gathers the subtree in its own frame, at the density of the screen, and adds it as one operation.</summary>
    private bool TryDrawFlat(Node node, Flattening flattening)
    {
        var parts = flattening.Parts;
        parts.ops.Clear();
        parts.sortKeys.Clear();
        parts.pixelsPerUnit = pixelsPerUnit;
        parts.state = state with { Transform = Matrix3x2.CreateScale(pixelsPerUnit, -pixelsPerUnit), Clip = new Rect(new(-Far), new(Far)) };
        parts.DrawContents(node);
        if (parts.ops.Count == 0)
        {
            return true;
        }

        CollectionsMarshal.AsSpan(parts.sortKeys).Sort(CollectionsMarshal.AsSpan(parts.ops));
        var bounds = parts.ops[0].Bounds;
        foreach (ref readonly var part in parts.Ops)
        {
            bounds = bounds.Union(part.Bounds);
        }

        if (Math.Max(bounds.Width, bounds.Height) > LongestRaster)
        {
            return false;
        }

        var shown = flattening.Shown;
        if (shown is null || !shown.Shows(parts.Ops, -bounds.Min))
        {
            shown = flattening.Shown = Composition.Of(parts.Ops, bounds);
        }

        var size = shown.Size;
        var placement = Matrix3x2.CreateTranslation(bounds.Min) * Matrix3x2.CreateScale(1 / pixelsPerUnit, -1 / pixelsPerUnit)
            * state.Transform;
        var onScreen = new Rect(Vector2.Zero, size).Transform(placement);
        if (IsAtRest(state.Transform))
        {
            var corner = Vector2.Round(onScreen.Center - size / 2 + new Vector2(0.01f));
            placement = Matrix3x2.CreateTranslation(corner);
            onScreen = new Rect(corner, corner + size);
        }
        else
        {
            onScreen = Snap(onScreen.Inflate(1.5f));
        }

        var key = new RasterKey(shown, (int)size.X, (int)size.Y, Color.White, default, pixelsPerUnit);
        Append(new DrawOp(onScreen.Intersect(state.Clip), 255, placement, key, Unfiltered: true));
        return true;
    }

    private void Add(Artwork? artwork, Rect area, Color tint, Finish finish)
    {
        var onScreen = area.Transform(state.Transform);
        if (area.IsEmpty || !onScreen.Overlaps(state.Clip))
        {
            return;
        }

        // A camera that has zoomed far in magnifies a large picture rather than have it rasterised without bound.
        var density = Math.Min(pixelsPerUnit, LongestRaster / Math.Max(area.Width, area.Height));
        var size = Vector2.Max(Vector2.Round(area.Size * density), Vector2.One);
        var placement = Matrix3x2.CreateScale(area.Width / size.X, -area.Height / size.Y)
            * Matrix3x2.CreateTranslation(area.Min.X, area.Max.Y) * state.Transform;
        if (density == pixelsPerUnit && IsAtRest(state.Transform))
        {
            // On whole pixels a picture is a plain copy: five times faster than filtering, and sharp.
            var corner = Vector2.Round(onScreen.Center - size / 2 + new Vector2(0.01f));
            placement = Matrix3x2.CreateTranslation(corner);
            onScreen = new Rect(corner, corner + size);
        }
        else
        {
            onScreen = Snap(onScreen.Inflate(1.5f));
        }

        tint *= state.Tint;
        finish = finish with { Grey = finish.Grey || state.Grey };
        var key = new RasterKey(artwork, (int)size.X, (int)size.Y, tint with { A = 255 }, finish, density);
        Append(new DrawOp(onScreen.Intersect(state.Clip), tint.A, placement, key, state.Unfiltered));
    }

    private bool IsAtRest(in Matrix3x2 transform) =>
        Math.Abs(transform.M12) < Slack && Math.Abs(transform.M21) < Slack
        && Math.Abs(transform.M11 - pixelsPerUnit) < Slack * pixelsPerUnit
        && Math.Abs(transform.M22 + pixelsPerUnit) < 8 * Slack * pixelsPerUnit;

    private void Append(in DrawOp op)
    {
        if (op.Alpha > 0 && !op.Bounds.IsEmpty)
        {
            // The index breaks ties, so that equal orders keep the order of the tree.
            sortKeys.Add(((long)state.Order << 32) + ops.Count);
            ops.Add(op);
        }
    }

    /// <summary>All that a subtree's operations depend on besides the subtree itself.</summary>
    internal readonly record struct Entry(State State, float PixelsPerUnit);

    internal record struct State
    {
        public Matrix3x2 Transform;
        public Rect Clip;
        public Color Tint;
        public bool Grey;
        public bool Unfiltered;
        public int Order;
    }
}
