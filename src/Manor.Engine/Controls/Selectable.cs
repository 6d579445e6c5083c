using Manor.Engine.Drawing;
using Manor.Engine.Input;

namespace Manor.Engine.Controls;

/// <summary>The base of controls that are pressed: darker while held, grey while not interactable.</summary>
public abstract class Selectable : Component, IPointerHandler, IDrawModifier
{
    /// <summary>However small a control is drawn, a finger has this much to aim at.</summary>
    public const float SmallestTapSize = 88;

    private static readonly Color PressedShade = new(222, 216, 208);

    public bool Interactable { get; set => Set(ref field, value); } = true;
    public bool IsPressed { get; private set => Set(ref field, value); }

    /// <summary>Off for controls whose subtree is too large, or too plain, to darken.</summary>
    public bool DarkensWhenPressed { get; init; } = true;

    public bool AcceptsInput => Interactable && Node.GetInParents<CanvasGroup>() is not { Interactable: false };

    internal Rect TapArea => Rect.Around(Node.Rect.Center, Vector2.Max(Node.Rect.Size, new Vector2(SmallestTapSize)));

    public virtual void OnPointer(PointerEvent pointer)
    {
        if (pointer.IsRightButton)
        {
            return;
        }

        IsPressed = pointer.Kind == PointerEventKind.Down && AcceptsInput;
        if (pointer.Kind == PointerEventKind.Click && AcceptsInput)
        {
            OnClick();
        }
    }

    public void Modify(DrawList list)
    {
        if (!Interactable)
        {
            list.GreyOut();
        }
        else if (IsPressed && DarkensWhenPressed)
        {
            list.Tint(PressedShade);
        }
    }

    protected virtual void OnClick() { }

    protected override void OnHidden() => IsPressed = false;
}
