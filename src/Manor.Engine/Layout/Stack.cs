namespace Manor.Engine.Layout;

public enum Align
{
    Start,
    Center,
    End,
}

/// <summary>Children in a line. Across the line, a child without a size of its own fills the stack.</summary>
public abstract class Stack : LayoutGroup
{
    /// <summary>Where the children gather when they leave room along the line.</summary>
    public Align Along { get; set; }

    /// <summary>Where a child with a size of its own stands across the line.</summary>
    public Align Across { get; set; } = Align.Center;

    protected float Gaps => Gap * Math.Max(0, Items.Count - 1);

    protected static float Offset(Align align, float spare) => spare * (int)align / 2;

    /// <summary>Shares what is left of the length among the growing children; returns what remains unused.</summary>
    protected float Grow(Span<float> lengths, float available)
    {
        var (spare, shares) = (available - Gaps, 0f);
        for (var i = 0; i < lengths.Length; i++)
        {
            shares += Items[i].Wish.Grow;
            spare -= Items[i].Wish.Grow > 0 ? 0 : lengths[i];
        }

        for (var i = 0; i < lengths.Length; i++)
        {
            lengths[i] = Items[i].Wish.Grow > 0 ? Math.Max(0, spare) * Items[i].Wish.Grow / shares : lengths[i];
        }

        return shares > 0 ? Math.Min(0, spare) : spare;
    }
}
