using Manor.Engine.Input;

namespace Manor.Engine.Controls;

/// <summary>A value along a horizontal track. Without a handle it is a progress bar, and ignores the pointer.</summary>
public sealed class Slider : Component, IPointerHandler, IDragHandler
{
    /// <summary>Raised only when the value really changes, by a player or by code.</summary>
    public event Action<float>? Changed;

    /// <summary>Filled to the value's share.</summary>
    public Image? Fill { get; init; }

    /// <summary>Moved across its parent to the value's share.</summary>
    public Node? Handle { get; init; }

    public bool WholeNumbers { get; set; }

    public float Min
    {
        get;
        set
        {
            field = value;
            Value = Value;
        }
    }

    public float Max
    {
        get;
        set
        {
            field = value;
            Value = Value;
        }
    } = 1;

    public float Value
    {
        get;
        set
        {
            var wanted = float.IsNaN(value) ? Min : Math.Max(Min, Math.Min(Max, WholeNumbers ? MathF.Round(value) : value));
            var changed = Set(ref field, wanted);
            ShowValue();
            Guard.Run(changed ? Changed : null, wanted);
        }
    }

    public void OnPointer(PointerEvent pointer)
    {
        if (pointer is { Kind: PointerEventKind.Down, IsRightButton: false })
        {
            OnDrag(pointer);
        }
    }

    public void OnDrag(PointerEvent pointer)
    {
        if (Handle?.Parent is { } track)
        {
            Value = float.Lerp(Min, Max, (track.ToLocal(pointer.Position).X - track.Rect.Min.X) / track.Rect.Width);
        }
    }

    protected override void OnCreated() => ShowValue();

    private void ShowValue()
    {
        var share = Max > Min ? (Value - Min) / (Max - Min) : 0;
        Fill?.FillAmount = share;
        Handle?.AnchorMin = Handle.AnchorMax = new Vector2(share, 0.5f);
    }
}
