using System.Runtime.InteropServices;

namespace Manor.Engine.Drawing;

/// <summary>The operations that one canvas's subtree came to when it was last gathered, and where and when that was.</summary>
internal sealed class DrawnCanvas
{
    private readonly List<DrawOp> ops = [];
    private Matrix3x2 transform;
    private Rect clip;
    private float pixelsPerUnit;

    /// <summary>The scene's revision when they were gathered.</summary>
    public long Revision { get; private set; }

    public ReadOnlySpan<DrawOp> Ops => CollectionsMarshal.AsSpan(ops);

    public bool Fits(Matrix3x2 placedBy, Rect clippedTo, float density) =>
        placedBy == transform && clippedTo == clip && density == pixelsPerUnit;

    public void Keep(Matrix3x2 placedBy, Rect clippedTo, float density, long revision, ReadOnlySpan<DrawOp> gathered)
    {
        (transform, clip, pixelsPerUnit, Revision) = (placedBy, clippedTo, density, revision);
        ops.Clear();
        ops.AddRange(gathered);
    }
}
