namespace Manor.Engine.Input;

public enum PointerEventKind
{
    Enter,
    Exit,
    Down,
    Up,
    Click,
    BeginDrag,
    Drag,
    EndDrag,
}

/// <param name="Position">On the screen, in canvas units.</param>
/// <param name="Delta">The movement since the last event.</param>
public readonly record struct PointerEvent(PointerEventKind Kind, Vector2 Position, Vector2 Delta, int Finger)
{
    public bool IsRightButton => Finger == InputEvent.RightButton;
}

/// <summary>Hears enter, exit, down, up and click, for its object and for descendants that do not listen themselves.</summary>
public interface IPointerHandler
{
    void OnPointer(PointerEvent pointer);
}

/// <summary>Hears drags that begin on its object or a descendant. A press that became another object's drag is no click.</summary>
public interface IDragHandler
{
    void OnDrag(PointerEvent pointer);
}

public interface IWheelHandler
{
    void OnWheel(float notches);
}

/// <summary>Takes the keyboard while it has focus.</summary>
public interface IFocusable
{
    void OnKeyboard(InputEvent input);

    void OnFocusLost();
}
