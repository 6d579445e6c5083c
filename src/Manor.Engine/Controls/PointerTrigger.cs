using Manor.Engine.Input;

namespace Manor.Engine.Controls;

/// <summary>Hands pointer events to callbacks, for objects that are no control. In the world the object needs a collider.</summary>
public sealed class PointerTrigger : Component, IPointerHandler, IDragHandler
{
    private readonly Dictionary<PointerEventKind, Action<PointerEvent>> listeners = [];

    public void Listen(PointerEventKind kind, Action<PointerEvent> listener) =>
        listeners[kind] = listeners.GetValueOrDefault(kind) + listener;

    public void OnPointer(PointerEvent pointer) => Guard.Run(listeners.GetValueOrDefault(pointer.Kind), pointer);

    public void OnDrag(PointerEvent pointer) => OnPointer(pointer);
}
