using Manor.Engine.Input;

namespace Manor.Engine.Controls;

/// <summary>
/// Moves its content by drag and wheel, with inertia and a soft stop at the ends. The content's parent is the viewport, and
/// its anchored position is the scroll offset: y is 0 at the top and grows as the list moves up.
/// </summary>
public sealed class ScrollView(Node content) : Component, IDragHandler, IWheelHandler
{
    private const float Friction = 3.2f;
    private const float SpringRate = 14;
    private const float DragPastEnd = 0.35f;
    private const float SlowestGlide = 12;
    private const float UnitsPerNotch = 150;

    private float velocity;
    private float draggedThisFrame;
    private float wheelToGo;
    private bool isDragged;

    public Node Content { get; } = content;
    public Node Viewport => Content.Parent!;
    public bool IsHorizontal { get; init; }

    /// <summary>How far the content has moved from its start.</summary>
    public float Offset
    {
        get => IsHorizontal ? -Content.AnchoredPosition.X : Content.AnchoredPosition.Y;
        set => Content.AnchoredPosition =
            IsHorizontal ? Content.AnchoredPosition with { X = -value } : Content.AnchoredPosition with { Y = value };
    }

    public float MaxOffset =>
        Math.Max(0, IsHorizontal ? Content.Rect.Width - Viewport.Rect.Width : Content.Rect.Height - Viewport.Rect.Height);

    private float Overshoot => Offset - Math.Clamp(Offset, 0, MaxOffset);

    /// <summary>Jumps there and stands still.</summary>
    public void ScrollTo(float offset)
    {
        velocity = wheelToGo = 0;
        Offset = Math.Clamp(offset, 0, MaxOffset);
    }

    public void OnDrag(PointerEvent pointer)
    {
        isDragged = pointer.Kind != PointerEventKind.EndDrag;
        var step = (IsHorizontal ? -pointer.Delta.X : pointer.Delta.Y) * (Overshoot == 0 ? 1 : DragPastEnd);
        Offset += step;
        draggedThisFrame += step;
        wheelToGo = 0;
    }

    public void OnWheel(float notches)
    {
        velocity = 0;
        wheelToGo = Math.Clamp(Offset + wheelToGo - notches * UnitsPerNotch, 0, MaxOffset) - Offset;
    }

    protected override void OnFrame()
    {
        var seconds = Time.RealDelta;
        var pull = 1 - MathF.Exp(-SpringRate * seconds);
        if (isDragged || draggedThisFrame != 0)
        {
            velocity = seconds > 0 ? float.Lerp(velocity, draggedThisFrame / seconds, pull * 2 / (1 + pull)) : velocity;
        }
        else if (wheelToGo != 0)
        {
            var step = Math.Abs(wheelToGo) < 1 ? wheelToGo : wheelToGo * pull;
            Offset += step;
            wheelToGo -= step;
        }
        else
        {
            Glide(seconds, pull);
        }

        draggedThisFrame = 0;
    }

    protected override void OnHidden() => (isDragged, velocity, wheelToGo) = (false, 0, 0);

    private void Glide(float seconds, float pull)
    {
        velocity *= MathF.Exp(-(Overshoot == 0 ? Friction : 3 * SpringRate) * seconds);
        velocity = Math.Abs(velocity) < SlowestGlide ? 0 : velocity;
        Offset += velocity * seconds;
        Offset -= Math.Abs(Overshoot) < 1 ? Overshoot : Overshoot * pull;
    }
}
