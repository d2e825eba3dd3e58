namespace Velto.Engine;

/// <summary>Raises an event when it is clicked. Touches reach it through a visual on its own object or below.</summary>
public sealed class Button : Control
{
    public event Action? Clicked;

    public void RemoveListeners() => Clicked = null;

    protected override void OnClick() => Clicked?.Invoke();
}
