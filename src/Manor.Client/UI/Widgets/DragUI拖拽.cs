/*
 * Moves its object with the pointer: the begin event stores where the object and the pointer
 * started, and each drag event places the object from those two points.
 */
using Manor.Engine.Input;

namespace Manor.Client.UI.Widgets;

/// <summary>Lets its object be dragged about.</summary>
public sealed class DragUI拖拽 : Component, IDragHandler
{
    private Vector2 pos;
    private Vector2 mousePos;

    private Node canvasRec => Node.GetInParents<Canvas>()!.Node;

    public void OnDrag(PointerEvent pointer)
    {
        switch (pointer.Kind)
        {
            case PointerEventKind.BeginDrag:
                Log.Info("开始拖拽");
                (pos, mousePos) = (Node.AnchoredPosition, canvasRec.ToLocal(pointer.Position));
                break;
            case PointerEventKind.Drag:
                // Measured from the start, not added up event by event: an object at 100 with the
                // pointer going from 40 to 55 lands at 115.
                Node.AnchoredPosition = pos + canvasRec.ToLocal(pointer.Position) - mousePos;
                break;
            default:
                Log.Info("结束拖拽");
                break;
        }
    }
}
