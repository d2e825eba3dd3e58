namespace Velto.Engine;

public enum AspectMode
{
    None,
    WidthControlsHeight,
    HeightControlsWidth,
    FitInParent,
    CoverParent,
}

/// <summary>Holds a widget's width and height in a fixed ratio.</summary>
public sealed class AspectFitter : Component, ILayoutRule
{
    public AspectMode Mode { get; set; }

    /// <summary>Width over height.</summary>
    public float Ratio { get; set; } = 1;

    public void Apply(WidgetRect rect)
    {
        if (!(Ratio > 0))
        {
            return;
        }

        switch (Mode)
        {
            case AspectMode.WidthControlsHeight:
                rect.Height = rect.Width / Ratio;
                break;
            case AspectMode.HeightControlsWidth:
                rect.Width = rect.Height * Ratio;
                break;
            case AspectMode.FitInParent or AspectMode.CoverParent when rect.ParentRect is { Size: var room }:
                float width = Mode == AspectMode.FitInParent ? Math.Min(room.X, room.Y * Ratio) : Math.Max(room.X, room.Y * Ratio);
                rect.Size = new Vector2(width, width / Ratio);
                break;
        }
    }
}
