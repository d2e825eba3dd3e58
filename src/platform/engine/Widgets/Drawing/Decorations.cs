namespace Velto.Engine;

/// <summary>The colour that a box runs into, and the corner or edge at which it gets there.</summary>
public readonly record struct Gradient(Color End, Alignment Towards = Alignment.Right);

/// <summary>A line along the inside of a box's edge.</summary>
public readonly record struct Border(Color Color, float Width);

/// <summary>A soft shadow that fades over about <paramref name="Blur"/> units and lies <paramref name="Drop"/> units lower.</summary>
public readonly record struct Shadow(Color Color, float Blur, float Drop = 0)
{
    public float Reach => Blur * 1.5f + Math.Abs(Drop);
}

public enum FillMethod
{
    /// <summary>From the left.</summary>
    Horizontal,

    /// <summary>From the bottom.</summary>
    Vertical,

    /// <summary>Clockwise from the top.</summary>
    Radial,
}

/// <summary>The part of a look that shows, as in a progress bar.</summary>
public readonly record struct Portion(FillMethod Method, float Amount)
{
    public static Portion Whole => new(FillMethod.Horizontal, 1);
}
