using System.Runtime.InteropServices;

namespace Manor.Engine.Drawing;

/// <summary>The operations that a subtree came to when it was last gathered, and from what state of drawing and when that was.</summary>
internal sealed class DrawnSubtree
{
    private readonly List<DrawOp> ops = [];
    private readonly List<int> orders = [];
    private DrawList.Entry entry;

    /// <summary>The scene's revision when they were gathered.</summary>
    public long Revision { get; private set; }

    public ReadOnlySpan<DrawOp> Ops => CollectionsMarshal.AsSpan(ops);

    /// <summary>The order that each operation was drawn in, which sorts it among the rest of the world.</summary>
    public ReadOnlySpan<int> Orders => CollectionsMarshal.AsSpan(orders);

    public bool Fits(in DrawList.Entry from) => from == entry;

    /// <param name="sortKeys">Of each operation: its order in the upper half, its place in the list in the lower.</param>
    public void Keep(in DrawList.Entry from, long revision, ReadOnlySpan<DrawOp> gathered, ReadOnlySpan<long> sortKeys)
    {
        (entry, Revision) = (from, revision);
        ops.Clear();
        ops.AddRange(gathered);
        orders.Clear();
        foreach (var key in sortKeys)
        {
            orders.Add((int)(key >> 32));
        }
    }
}
