namespace Velto.Engine;

/// <summary>Picks a number from a range, left to right. One that is not interactable serves as a progress bar.</summary>
public sealed class Slider : Control, IDragHandler, ILayoutRule
{
    private float _value;

    public Slider()
    {
        PressedOpacity = 1;
    }

    /// <summary>Raised when the value changes, whether by the user, from code or through a new range.</summary>
    public event Action<float>? Changed;

    public float Min { get; private set; }

    public float Max { get; private set; } = 1;

    public bool WholeNumbers { get; set; }

    public float Value
    {
        get => _value;
        set
        {
            float allowed = Math.Clamp(WholeNumbers ? MathF.Round(value) : value, Min, Max);
            if (allowed != _value && !float.IsNaN(allowed))
            {
                _value = allowed;
                Changed?.Invoke(allowed);
            }
        }
    }

    /// <summary>The value's place in the range, from 0 to 1.</summary>
    public float Fraction => Max > Min ? (_value - Min) / (Max - Min) : 0;

    /// <summary>Stretched from the left of its parent to the value.</summary>
    public WidgetRect? Fill { get; set; }

    /// <summary>Anchored at the value. Its parent is the track, whose width spans the range.</summary>
    public WidgetRect? Handle { get; set; }

    public WidgetRect Track => (Handle ?? Fill)?.ParentRect ?? Owner.Rect;

    public void SetRange(float min, float max)
    {
        (Min, Max) = (min, Math.Max(min, max));
        Value = _value;
    }

    void ILayoutRule.Apply(WidgetRect rect)
    {
        Fill?.AnchorMax = Fill.AnchorMax with { X = Fraction };
        Handle?.AnchorMin = Handle.AnchorMin with { X = Fraction };
        Handle?.AnchorMax = Handle.AnchorMax with { X = Fraction };
    }

    void IDragHandler.OnDrag(PointerEvent pointer)
    {
        if (IsPressed && CanBeUsed)
        {
            OnPress(pointer);
        }
    }

    protected override void OnPress(PointerEvent pointer)
    {
        Rect track = Track.Area;
        Value = Min + (Max - Min) * (Track.FromScreen(pointer.Position).X - track.X) / track.Width;
    }
}
