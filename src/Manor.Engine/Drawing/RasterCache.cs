namespace Manor.Engine.Drawing;

/// <summary>Artwork as pixels at device scale. What was used longest ago goes first when the budget is spent.</summary>
internal sealed class RasterCache(long budgetBytes) : IDisposable
{
    private readonly Dictionary<RasterKey, Raster> rasters = [];
    private readonly HashSet<RasterKey> missing = [];
    private DrawList onScreen = new();
    private long bytes;
    private long frame;

    /// <summary>How many rasters it has made itself.</summary>
    public int Made { get; private set; }

    /// <summary>What the list draws is kept through the frame, repainted or not.</summary>
    public void BeginFrame(DrawList list) => (onScreen, frame) = (list, frame + 1);

    public Raster Get(in RasterKey key)
    {
        if (!rasters.TryGetValue(key, out var raster))
        {
            missing.Add(key);
            MakeMissing();
            raster = rasters[key];
        }

        raster.LastUsed = frame;
        return raster;
    }

    /// <summary>The raster if it is made already, without counting it as used.</summary>
    public Raster? Find(in RasterKey key) => rasters.GetValueOrDefault(key);

    /// <summary>Makes whatever the operations will need inside the area in one go, which is quicker than one by one.</summary>
    public void Prepare(ReadOnlySpan<DrawOp> ops, Rect area)
    {
        foreach (ref readonly var op in ops)
        {
            if (op.Raster.Artwork is not null && op.Bounds.Overlaps(area) && !rasters.ContainsKey(op.Raster))
            {
                missing.Add(op.Raster);
            }
        }

        if (missing.Count > 0)
        {
            MakeMissing();
        }
    }

    /// <summary>
    /// Fills in the rasters of the chosen operations that were not found yet, making those that are missing in one go, and
    /// counts them all as used. An operation without artwork has none.
    /// </summary>
    public void FindAll(ReadOnlySpan<DrawOp> ops, ReadOnlySpan<int> chosen, Span<Raster?> found)
    {
        var isMissing = false;
        for (var i = 0; i < chosen.Length; i++)
        {
            ref readonly var op = ref ops[chosen[i]];
            if (found[i] is null && op.Raster.Artwork is not null && !rasters.TryGetValue(op.Raster, out found[i]))
            {
                missing.Add(op.Raster);
                isMissing = true;
            }
        }

        if (isMissing)
        {
            MakeMissing();
            for (var i = 0; i < chosen.Length; i++)
            {
                ref readonly var op = ref ops[chosen[i]];
                found[i] ??= op.Raster.Artwork is null ? null : rasters[op.Raster];
            }
        }

        foreach (var raster in found[..chosen.Length])
        {
            raster?.LastUsed = frame;
        }
    }

    /// <summary>Keeps rasters made elsewhere, as if they had been made here; one that is here already is let go.</summary>
    public void Adopt(List<Raster> made)
    {
        foreach (var raster in made)
        {
            if (rasters.ContainsKey(raster.Key))
            {
                raster.Dispose();
                continue;
            }

            bytes += Raster.BytesOf(raster.Key);
            Trim();
            Keep(raster);
        }
    }

    /// <summary>Lets go of every raster that the list does not draw.</summary>
    public void KeepOnly(DrawList list)
    {
        HashSet<RasterKey> drawn = [];
        foreach (ref readonly var op in list.Ops)
        {
            drawn.Add(op.Raster);
        }

        foreach (var (key, raster) in rasters)
        {
            if (!drawn.Contains(key))
            {
                bytes -= Raster.BytesOf(key);
                rasters.Remove(key);
                raster.Dispose();
            }
        }
    }

    public void Dispose()
    {
        foreach (var raster in rasters.Values)
        {
            raster.Dispose();
        }

        rasters.Clear();
    }

    private void MakeMissing()
    {
        // Room is made first, so that the new pictures move into memory that the old ones have already paid for.
        bytes += missing.Sum(Raster.BytesOf);
        Made += missing.Count;
        Trim();
        List<RasterKey> compositions = [.. missing.Where(key => key.Artwork is Composition)];
        foreach (var raster in Raster.MakeAll(missing.Where(key => key.Artwork is not Composition)))
        {
            Keep(raster);
        }

        missing.Clear();
        foreach (var key in compositions)
        {
            Keep(Compose(key));
        }
    }

    private void Keep(Raster raster)
    {
        rasters.Add(raster.Key, raster);
        raster.LastUsed = frame;
    }

    /// <summary>Paints a composition from the rasters of its parts, which are made first if need be.</summary>
    private Raster Compose(RasterKey key)
    {
        var composition = (Composition)key.Artwork!;
        Prepare(composition.Parts, new Rect(Vector2.Zero, composition.Size));
        return Raster.Paint(key, (pixels, bytesPerRow) =>
        {
            using var compositor = new Compositor(pixels, key.Width, key.Height, bytesPerRow, this);
            foreach (ref readonly var part in composition.Parts)
            {
                compositor.Draw(part, part.Bounds);
            }
        });
    }

    private void Trim()
    {
        if (bytes <= budgetBytes)
        {
            return;
        }

        foreach (ref readonly var op in onScreen.Ops)
        {
            rasters.GetValueOrDefault(op.Raster)?.LastUsed = frame;
        }

        while (bytes > budgetBytes && Stalest() is { } raster)
        {
            bytes -= Raster.BytesOf(raster.Key);
            rasters.Remove(raster.Key);
            raster.Dispose();
        }
    }

    private Raster? Stalest()
    {
        Raster? stalest = null;
        foreach (var raster in rasters.Values)
        {
            stalest = raster.LastUsed < (stalest?.LastUsed ?? frame) ? raster : stalest;
        }

        return stalest;
    }
}
