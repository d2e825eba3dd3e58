namespace Velto.Engine;

/// <summary>Shows and moves the visible part of something long.</summary>
public sealed class ScrollBar : Control, IDragHandler, ILayoutRule
{
    public event Action<float>? Changed;

    public bool Horizontal { get; set; }

    /// <summary>From 0 at the bottom or left to 1 at the top or right.</summary>
    public float Value
    {
        get;
        set
        {
            float allowed = Math.Clamp(value, 0, 1);
            if (allowed != field && !float.IsNaN(allowed))
            {
                field = allowed;
                Changed?.Invoke(allowed);
            }
        }
    }

    /// <summary>The handle's share of the bar. The handle is hidden while everything is in view.</summary>
    public float Share { get; set; } = 0.2f;

    public WidgetRect? Handle { get; set; }

    void ILayoutRule.Apply(WidgetRect rect)
    {
        float start = Value * (1 - Share);
        Handle?.AnchorMin = Horizontal ? new Vector2(start, 0) : new Vector2(0, start);
        Handle?.AnchorMax = Horizontal ? new Vector2(start + Share, 1) : new Vector2(1, start + Share);
        Handle?.Owner.SetActive(Share < 1);
    }

    void IDragHandler.OnDrag(PointerEvent pointer)
    {
        if (IsPressed && Share < 1)
        {
            Value += (Along(pointer.Position) - Along(pointer.Position - pointer.Delta)) / (1 - Share);
        }
    }

    protected override void OnPress(PointerEvent pointer)
    {
        float fromStart = Along(pointer.Position) - Value * (1 - Share);
        if (Share < 1 && (fromStart < 0 || fromStart > Share))
        {
            Value = (Along(pointer.Position) - Share / 2) / (1 - Share);
        }
    }

    private float Along(Vector2 screenPoint)
    {
        Vector2 fraction = Owner.Rect.FromScreen(screenPoint) / Owner.Rect.Size + Owner.Rect.Pivot;
        return Horizontal ? fraction.X : fraction.Y;
    }
}
