using Manor.Engine.Layout;

namespace Manor.Engine.Scenes;

// Every object has a rectangle. Its anchors are two points of the parent's rectangle, as shares of it; the object spans
// them, plus its Size, and turns and scales about its Pivot. The y axis points up.
public sealed partial class Node
{
    private static readonly Vector2 Middle = new(0.5f);

    // Both matrices are worked out when first asked for and kept until what they rest on changes. A node keeps its world
    // matrix only while its parent keeps one, so forgetting it stops at the first descendant that has none.
    private Matrix3x2 localMatrix;
    private Matrix3x2 worldMatrix;
    private bool hasLocalMatrix;
    private bool hasWorldMatrix;

    public Vector2 AnchorMin { get; set => SetShape(ref field, value); } = Middle;
    public Vector2 AnchorMax { get; set => SetShape(ref field, value); } = Middle;
    public Vector2 Pivot { get; set => SetShape(ref field, value); } = Middle;

    /// <summary>Added to the span between the anchors; with both anchors on one point, simply the size.</summary>
    public Vector2 Size { get; set => SetShape(ref field, value); }

    /// <summary>The pivot's offset from the anchors.</summary>
    public Vector2 AnchoredPosition { get; set => SetPose(ref field, value); }

    /// <summary>Meant for motion: pictures are cached at the object's own size, so a lasting scale is slower and softer.</summary>
    public Vector2 Scale { get; set => SetPose(ref field, value); } = Vector2.One;

    /// <summary>Degrees, counter-clockwise.</summary>
    public float Rotation { get; set => SetPose(ref field, value); }

    /// <summary>In the world, higher orders are drawn in front. Descendants without an order of their own share it.</summary>
    public int? SortingOrder { get; set => SetPose(ref field, value); }

    /// <summary>What the object asks of the stack or grid that it stands in.</summary>
    public LayoutWish Wish { get; set => SetShape(ref field, value); }

    /// <summary>The object's area in its own space, whose origin is the pivot.</summary>
    public Rect Rect { get; private set; }

    /// <summary>The pivot's place in the parent's space.</summary>
    public Vector2 LocalPosition
    {
        get => AnchorPoint + AnchoredPosition;
        set => AnchoredPosition = value - AnchorPoint;
    }

    /// <summary>The pivot's place in the world; on a canvas that is its place on the screen.</summary>
    public Vector2 Position
    {
        get => ToWorld(Vector2.Zero);
        set => LocalPosition = Parent?.ToLocal(value) ?? value;
    }

    public Rect WorldRect => Rect.Transform(WorldMatrix);

    public Matrix3x2 WorldMatrix
    {
        get
        {
            if (!hasWorldMatrix)
            {
                worldMatrix = Parent is null ? LocalMatrix : LocalMatrix * Parent.WorldMatrix;
                hasWorldMatrix = true;
            }

            return worldMatrix;
        }
    }

    public Matrix3x2 LocalMatrix
    {
        get
        {
            if (!hasLocalMatrix)
            {
                localMatrix = Matrix3x2.CreateScale(Scale);
                if (Rotation != 0)
                {
                    localMatrix *= Matrix3x2.CreateRotation(float.DegreesToRadians(Rotation));
                }

                localMatrix.Translation = LocalPosition;
                hasLocalMatrix = true;
            }

            return localMatrix;
        }
    }

    private Vector2 AnchorPoint => Parent?.Rect.At(Vector2.Lerp(AnchorMin, AnchorMax, Pivot)) ?? Vector2.Zero;

    public Vector2 ToWorld(Vector2 local) => Vector2.Transform(local, WorldMatrix);

    /// <summary>An object scaled to nothing has no space of its own, and gives its origin.</summary>
    public Vector2 ToLocal(Vector2 world) => Matrix3x2.Invert(WorldMatrix, out var inverse) ? Vector2.Transform(world, inverse) : default;

    /// <summary>Fills the parent, less the insets.</summary>
    public Node Stretch(Insets insets = default)
    {
        AnchorMin = Vector2.Zero;
        AnchorMax = Vector2.One;
        Size = -insets.Total;
        AnchoredPosition = new Vector2(insets.Left, insets.Bottom) - insets.Total * Pivot;
        return this;
    }

    /// <summary>Covers an area of the parent's space, and from then on keeps its distance from the parent's top left.</summary>
    public void Place(Rect area)
    {
        AnchorMin = AnchorMax = Vector2.UnitY;
        Size = area.Size;
        LocalPosition = area.At(Pivot);
    }

    private void SetPose<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            Moved();
            InvalidatePicture();
        }
    }

    private void SetShape<T>(ref T field, T value)
    {
        if (!EqualityComparer<T>.Default.Equals(field, value))
        {
            field = value;
            Moved();
            Reshape();
            InvalidateLayout();
        }
    }

    internal void InvalidatePicture() => (IsShown ? Scene : null)?.InvalidatePicture(this, Pace);

    internal void InvalidateLayout() => (IsShown ? Scene : null)?.InvalidateLayout(this);

    private void Reshape()
    {
        var size = Size + (Parent?.Rect.Size ?? Vector2.Zero) * (AnchorMax - AnchorMin);
        var rect = new Rect(-size * Pivot, size * (Vector2.One - Pivot));
        if (rect == Rect)
        {
            return;
        }

        Rect = rect;
        foreach (var child in children)
        {
            // Its anchors are points of this rectangle.
            child.Moved();
            child.Reshape();
        }
    }

    /// <summary>The place, turn or scale in the parent has changed, or the parent itself.</summary>
    private void Moved()
    {
        hasLocalMatrix = false;
        ForgetWorldMatrix();
    }

    /// <summary>Called when the world matrix that was last asked for no longer holds: this object or one above it has moved.</summary>
    internal Action? WorldMoved { get; set; }

    private void ForgetWorldMatrix()
    {
        if (hasWorldMatrix)
        {
            hasWorldMatrix = false;
            WorldMoved?.Invoke();
            foreach (var child in children)
            {
                child.ForgetWorldMatrix();
            }
        }
    }
}
