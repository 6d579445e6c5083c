namespace Manor.Engine.Drawing;

/// <summary>Finds the pixels in which two frames can differ, as a few rectangles that do not overlap.</summary>
internal sealed class Damage
{
    // Past this, each further rectangle costs more in passes over the list than it saves in pixels.
    private const int MostAreas = 24;

    private readonly List<Rect> areas = [];
    private readonly Dictionary<DrawOp, int> indexBefore = [];

    public List<Rect> Everything(Rect screen)
    {
        areas.Clear();
        areas.Add(screen);
        return areas;
    }

    /// <summary>Operations that stand in both frames in the same order paint the same; every other one is damage.</summary>
    public List<Rect> Between(ReadOnlySpan<DrawOp> before, ReadOnlySpan<DrawOp> after)
    {
        areas.Clear();
        indexBefore.Clear();
        var same = before.CommonPrefixLength(after);
        before = before[same..];
        after = after[same..];
        while (!before.IsEmpty && !after.IsEmpty && before[^1] == after[^1])
        {
            before = before[..^1];
            after = after[..^1];
        }

        for (var i = 0; i < before.Length; i++)
        {
            indexBefore.TryAdd(before[i], i);
        }

        var next = 0;
        foreach (ref readonly var op in after)
        {
            if (indexBefore.TryGetValue(op, out var index) && index >= next)
            {
                AddAll(before[next..index]);
                next = index + 1;
            }
            else
            {
                Add(op.Bounds);
            }
        }

        AddAll(before[next..]);
        return areas;
    }

    private static float Area(Rect rect) => rect.Width * rect.Height;

    private void AddAll(ReadOnlySpan<DrawOp> ops)
    {
        foreach (ref readonly var op in ops)
        {
            Add(op.Bounds);
        }
    }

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
