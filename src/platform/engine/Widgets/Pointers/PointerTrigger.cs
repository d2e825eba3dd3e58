namespace Velto.Engine;

/// <summary>Raises events for presses on a widget, while it is enabled.</summary>
public sealed class PointerTrigger : Component, IPressHandler
{
    public event Action<PointerEvent>? Pressed;

    public event Action<PointerEvent>? Released;

    public event Action<PointerEvent>? Clicked;

    void IPressHandler.OnPointerDown(PointerEvent pointer) => Pressed?.Invoke(pointer);

    void IPressHandler.OnPointerUp(PointerEvent pointer) => Released?.Invoke(pointer);

    void IPressHandler.OnClick(PointerEvent pointer) => Clicked?.Invoke(pointer);
}
