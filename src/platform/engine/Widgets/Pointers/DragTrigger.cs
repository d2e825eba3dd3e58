namespace Velto.Engine;

/// <summary>Raises events for drags that begin on a widget, while it is enabled.</summary>
public sealed class DragTrigger : Component, IDragHandler
{
    public event Action<PointerEvent>? Started;

    public event Action<PointerEvent>? Dragged;

    public event Action<PointerEvent>? Ended;

    void IDragHandler.OnDragStart(PointerEvent pointer) => Started?.Invoke(pointer);

    void IDragHandler.OnDrag(PointerEvent pointer) => Dragged?.Invoke(pointer);

    void IDragHandler.OnDragEnd(PointerEvent pointer) => Ended?.Invoke(pointer);
}
