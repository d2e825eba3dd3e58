namespace XJ.RTC.Video;

/// <summary>Lets a widget follow the finger.</summary>
public sealed class UIElementDrag : Component, IDragHandler
{
    public event Action<PointerEvent>? Dragged;

    public void OnDrag(PointerEvent pointer)
    {
        // The finger is in screen pixels and the widget's place in its parent's units.
        Vector2 local = Transform.Parent?.Owner.Get<WidgetRect>()?.FromScreen(pointer.Position) ?? pointer.Position;
        Transform.LocalPosition = new Vector3(local, 0);
        Dragged?.Invoke(pointer);
    }
}
