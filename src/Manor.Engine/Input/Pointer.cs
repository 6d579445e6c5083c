/*
 * Keeps the state of one finger or mouse button between events, from press to release. Press, Move
 * and Release each call Track first or on the way, which stores the position, finds the node there
 * and sends Exit and Enter when the hovered node changes. Send then hands the event to the
 * components of one node. Clicks go to the pressed node and drags to the draggable one, and these
 * may differ.
 */
using Manor.Engine.Physics;

namespace Manor.Engine.Input;

/// <summary>Follows one finger or mouse button and turns its presses and moves into events for the objects under it.</summary>
internal sealed class Pointer(Scene scene, int finger)
{
    private const float DragThreshold = 14;

    private Node? hovered;
    private Node? pressed;
    private Node? draggable;
    private bool isDragging;
    private Vector2 position;
    private Vector2 pressPosition;

    /// <summary>What the pointer was on at its last event, if that is part of a canvas.</summary>
    public Node? Control { get; private set; }

    public void Press(Vector2 at)
    {
        var hit = Track(at);
        pressPosition = at;
        // Track has just set hovered, so this is the nearest pointer handler, while the drag
        // search below starts from the hit node itself.
        pressed = hovered;
        draggable = finger == InputEvent.RightButton ? null : Nearest<IDragHandler>(hit);
        Send(pressed, PointerEventKind.Down);
    }

    public void Move(Vector2 to)
    {
        // Taken before Track overwrites position.
        var delta = to - position;
        Track(to);
        // A press at (0, 0) moved to (10, 10) is about 14.1 away and starts a drag; (9, 9) is
        // about 12.7 and does not.
        if (!isDragging && draggable is not null && Vector2.Distance(to, pressPosition) >= DragThreshold)
        {
            isDragging = true;
            // A drag that belongs to another node takes the press away: clearing it means the
            // release sends no Click. A node that handles both keeps its press and can still be
            // clicked.
            if (pressed != draggable)
            {
                Send(pressed, PointerEventKind.Exit);
                Send(pressed, PointerEventKind.Up);
                pressed = null;
            }

            Send(draggable, PointerEventKind.BeginDrag);
        }

        Send(isDragging ? draggable : null, PointerEventKind.Drag, delta);
    }

    public void Release(Vector2 at)
    {
        // A release elsewhere counts as a move, so that it can still start or extend a drag.
        if (at != position)
        {
            Move(at);
        }

        Track(at);
        Send(pressed, PointerEventKind.Up);
        Send(pressed == hovered ? pressed : null, PointerEventKind.Click);
        Send(isDragging ? draggable : null, PointerEventKind.EndDrag);
        (pressed, draggable, isDragging) = (null, null, false);
    }

    internal static Node? Nearest<T>(Node? node) where T : class =>
        node is null || node.GetEnabled<T>() is not null ? node : Nearest<T>(node.Parent);

    private Node? Track(Vector2 at)
    {
        position = at;
        Control = HitTest.OnCanvas(scene, at);
        var hit = Control ?? (scene.Camera is { } camera ? Collider.At(camera.ScreenToWorld(at))?.Node : null);
        var over = Nearest<IPointerHandler>(hit);
        if (over != hovered)
        {
            Send(hovered, PointerEventKind.Exit);
            // The field is set before Enter is sent, but Exit goes out while it still holds the
            // old node.
            Send(hovered = over, PointerEventKind.Enter);
        }

        return hit;
    }

    private void Send(Node? target, PointerEventKind kind, Vector2 delta = default)
    {
        var pointer = new PointerEvent(kind, position, delta, finger);
        // For a null target the comparison is false, so nothing is sent.
        for (var i = 0; i < target?.ComponentList.Count; i++)
        {
            switch (target.ComponentList[i])
            {
                case IDragHandler handler and Component { IsShown: true } when kind >= PointerEventKind.BeginDrag:
                    Guard.Call(handler.OnDrag, pointer);
                    break;
                case IPointerHandler handler and Component { IsShown: true } when kind < PointerEventKind.BeginDrag:
                    Guard.Call(handler.OnPointer, pointer);
                    break;
            }
        }
    }
}
