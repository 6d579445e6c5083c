namespace Manor.Engine.Drawing;

/// <summary>Finds the pixels in which two frames can differ, as a few rectangles that do not overlap.</summary>
internal sealed class Damage
{
    // Past this, each further rectangle costs more in passes over the list than it saves in pixels.
    private const int MostAreas = 24;

    private readonly List<Rect> areas = [];

    // The operations of the frame before by their hash, in a table of open addressing whose size is a power of two: in each
    // slot, one plus the first place of an operation, and the first place of its equals that is not yet claimed. From each
    // place, the next one that is equal to it: the same picture can be drawn twice over, as when two dialogs dim the screen
    // alike. Places, not the operations themselves, are what the table holds: an operation is large to copy.
    private int[] firstPlace = [];
    private int[] unclaimed = [];
    private int[] nextEqual = [];

    // For each operation of the new frame, the place of its equal in the frame before, or -1.
    private int[] matched = [];

    // The longest run of matched places that rises, kept as in patience sorting: the ends of the runs of each length, and
    // for each operation of the new frame the one before it in its run.
    private int[] runEnds = [];
    private int[] previous = [];
    private bool[] keptAfter = [];
    private bool[] keptBefore = [];

    public List<Rect> Everything(Rect screen)
    {
        areas.Clear();
        areas.Add(screen);
        return areas;
    }

    /// <summary>
    /// Operations that stand in both frames in the same order paint the same; every other one is damage. Of the operations in
    /// both, the most that keep their order are kept, so that one picture moved in front of or behind a large one costs only
    /// its own area.
    /// </summary>
    public List<Rect> Between(ReadOnlySpan<DrawOp> before, ReadOnlySpan<DrawOp> after)
    {
        areas.Clear();
        var same = before.CommonPrefixLength(after);
        before = before[same..];
        after = after[same..];
        while (!before.IsEmpty && !after.IsEmpty && before[^1] == after[^1])
        {
            before = before[..^1];
            after = after[..^1];
        }

        Match(before, after);
        KeepLongestRisingRun(after.Length, before.Length);
        for (var i = 0; i < after.Length; i++)
        {
            if (!keptAfter[i])
            {
                Add(after[i].Bounds);
            }
        }

        for (var i = 0; i < before.Length; i++)
        {
            if (!keptBefore[i])
            {
                Add(before[i].Bounds);
            }
        }

        return areas;
    }

    private static void Fit<T>(ref T[] buffer, int length)
    {
        if (buffer.Length < length)
        {
            buffer = new T[Math.Max(length, 2 * buffer.Length)];
        }
    }

    /// <summary>Pairs each operation of the new frame with the first equal one of the frame before that is not yet paired.</summary>
    private void Match(ReadOnlySpan<DrawOp> before, ReadOnlySpan<DrawOp> after)
    {
        Fit(ref nextEqual, before.Length);
        Fit(ref matched, after.Length);
        var size = (int)BitOperations.RoundUpToPowerOf2((uint)Math.Max(2 * before.Length, 16));
        if (firstPlace.Length < size)
        {
            (firstPlace, unclaimed) = (new int[size], new int[size]);
        }

        var mask = size - 1;
        Array.Clear(firstPlace, 0, size);
        for (var i = before.Length - 1; i >= 0; i--)
        {
            var slot = Find(before, before[i], mask);
            nextEqual[i] = firstPlace[slot] == 0 ? -1 : unclaimed[slot];
            (firstPlace[slot], unclaimed[slot]) = (i + 1, i);
        }

        for (var i = 0; i < after.Length; i++)
        {
            var slot = Find(before, after[i], mask);
            matched[i] = firstPlace[slot] == 0 ? -1 : unclaimed[slot];
            if (matched[i] >= 0)
            {
                unclaimed[slot] = nextEqual[matched[i]];
            }
        }
    }

    /// <summary>The slot of the operation's equals in the frame before, or the empty slot where they would go.</summary>
    private int Find(ReadOnlySpan<DrawOp> before, in DrawOp op, int mask)
    {
        var slot = op.GetHashCode() & mask;
        while (firstPlace[slot] != 0 && !before[firstPlace[slot] - 1].Equals(op))
        {
            slot = (slot + 1) & mask;
        }

        return slot;
    }

    /// <summary>Keeps the pairs of the longest run whose places in the frame before rise, which is what both frames share.</summary>
    private void KeepLongestRisingRun(int afterCount, int beforeCount)
    {
        Fit(ref runEnds, afterCount);
        Fit(ref previous, afterCount);
        Fit(ref keptAfter, afterCount);
        Fit(ref keptBefore, beforeCount);
        var length = 0;
        for (var i = 0; i < afterCount; i++)
        {
            if (matched[i] < 0)
            {
                continue;
            }

            // The shortest run whose end is not below this place grows by it, or a new longest run begins.
            var (low, high) = (0, length);
            while (low < high)
            {
                var middle = (low + high) / 2;
                (low, high) = matched[runEnds[middle]] < matched[i] ? (middle + 1, high) : (low, middle);
            }

            previous[i] = low > 0 ? runEnds[low - 1] : -1;
            runEnds[low] = i;
            length = Math.Max(length, low + 1);
        }

        Array.Clear(keptAfter, 0, afterCount);
        Array.Clear(keptBefore, 0, beforeCount);
        for (var i = length > 0 ? runEnds[length - 1] : -1; i >= 0; i = previous[i])
        {
            keptAfter[i] = true;
            keptBefore[matched[i]] = true;
        }
    }

    private static float Area(Rect rect) => rect.Width * rect.Height;

    private void Add(Rect area)
    {
        while (FindPartner(area) is var partner and >= 0)
        {
            area = area.Union(areas[partner]);
            areas.RemoveAt(partner);
        }

        areas.Add(area);
    }

    /// <summary>An area that overlaps this one or, when the list is full, the one that merges with least waste; else -1.</summary>
    private int FindPartner(Rect area)
    {
        var (cheapest, leastWaste) = (-1, float.MaxValue);
        for (var i = 0; i < areas.Count; i++)
        {
            if (areas[i].Overlaps(area))
            {
                return i;
            }

            var waste = Area(areas[i].Union(area)) - Area(areas[i]);
            if (waste < leastWaste)
            {
                (cheapest, leastWaste) = (i, waste);
            }
        }

        return areas.Count >= MostAreas ? cheapest : -1;
    }
}
