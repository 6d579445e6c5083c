using Manor.Engine.Drawing;

namespace Manor.Engine.Controls;

public enum FillMode
{
    Horizontal,
    Vertical,
    Radial,
}

/// <summary>A picture over its object's rectangle. A sprite with slice borders stretches in the middle only.</summary>
public sealed class Image(Sprite? sprite = null) : Visual
{
    // Each step of a radial fill is a picture of its own in the cache.
    private const int RadialSteps = 120;

    public Sprite? Sprite { get; set => Set(ref field, value); } = sprite;

    /// <summary>Without a sprite, draws a plain block of its colour rather than nothing.</summary>
    public bool IsSolid { get; init; }

    /// <summary>Fits the picture inside the rectangle without distorting it.</summary>
    public bool KeepsAspect { get; set => Set(ref field, value); }

    public Finish Finish { get; set => Set(ref field, value); }
    public FillMode FillMode { get; set => Set(ref field, value); }

    /// <summary>The share that is shown: from the left, from the bottom, or clockwise from the top.</summary>
    public float FillAmount { get; set => Set(ref field, value > 0 ? Math.Min(value, 1) : 0); } = 1;

    protected internal override void Draw(DrawList list)
    {
        var area = Node.Rect;
        if (KeepsAspect && Sprite is { Size: var natural })
        {
            area = Rect.Around(area.Center, natural * Math.Min(area.Width / natural.X, area.Height / natural.Y));
        }

        var filled = area with { Max = area.At(FillMode == FillMode.Vertical ? new(1, FillAmount) : new(FillAmount, 1)) };
        if (Sprite is null)
        {
            list.Fill(filled, IsSolid ? Color : Color.Clear);
        }
        else if (FillAmount == 1)
        {
            list.Draw(Sprite, area, Color, Finish);
        }
        else if (FillMode != FillMode.Radial)
        {
            list.Draw(Sprite, area, Color, Finish, window: filled);
        }
        else if (FillAmount > 0)
        {
            list.Draw(Sprite, area, Color, Finish with { Sweep = MathF.Ceiling(FillAmount * RadialSteps) / RadialSteps });
        }
    }
}
