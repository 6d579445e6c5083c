using Manor.Engine.Input;

namespace Manor.Client.UI.Widgets;

/// <summary>A handle: pressing it brings a panel to the front, and dragging it moves the panel.</summary>
/// <param name="dragTarget">The panel; the handle's own object when left out.</param>
public sealed class DragPanelonMouse鼠标拖动面板(Node? dragTarget = null) : Component, IPointerHandler, IDragHandler
{
    private Node Target => dragTarget ?? Node;

    public void OnPointer(PointerEvent pointer)
    {
        if (pointer.Kind == PointerEventKind.Down)
        {
            Target.BringToFront();
        }
    }

    public void OnDrag(PointerEvent pointer) => Target.AnchoredPosition += pointer.Delta;
}
