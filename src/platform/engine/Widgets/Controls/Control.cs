namespace Velto.Engine;

/// <summary>The base of the widgets that the user operates. It dims itself while pressed, and more while it cannot be used.</summary>
public abstract class Control : Component, IPressHandler, IFadesChildren
{
    /// <summary>A control that is not interactable still stops touches, but does nothing with them.</summary>
    public bool Interactable { get; set; } = true;

    public bool IsPressed { get; private set; }

    public float PressedOpacity { get; set; } = 0.65f;

    public float DisabledOpacity { get; set; } = 0.4f;

    float IFadesChildren.Opacity => !Interactable ? DisabledOpacity : IsPressed ? PressedOpacity : 1;

    internal bool CanBeUsed => IsRunning && Interactable;

    void IPressHandler.OnPointerDown(PointerEvent pointer)
    {
        if (CanBeUsed)
        {
            IsPressed = true;
            OnPress(pointer);
        }
    }

    void IPressHandler.OnPointerUp(PointerEvent pointer) => IsPressed = false;

    void IPressHandler.OnClick(PointerEvent pointer)
    {
        if (CanBeUsed)
        {
            OnClick();
        }
    }

    protected override void OnDisable() => IsPressed = false;

    protected virtual void OnPress(PointerEvent pointer)
    {
    }

    protected virtual void OnClick()
    {
    }
}
