using System.Runtime.InteropServices;

namespace Manor.Engine.Drawing;

/// <summary>The operations that a subtree came to when it was last gathered, and from what state of drawing and when that was.</summary>
internal sealed class DrawnSubtree
{
    private readonly List<DrawOp> ops = [];
    private DrawList.Entry entry;

    /// <summary>The scene's revision when they were gathered.</summary>
    public long Revision { get; private set; }

    public ReadOnlySpan<DrawOp> Ops => CollectionsMarshal.AsSpan(ops);

    public bool Fits(in DrawList.Entry from) => from == entry;

    public void Keep(in DrawList.Entry from, long revision, ReadOnlySpan<DrawOp> gathered)
    {
        (entry, Revision) = (from, revision);
        ops.Clear();
        ops.AddRange(gathered);
    }
}
