namespace Velto.Engine;

/// <summary>Scales a canvas so that a layout made for one resolution fills the screen.</summary>
public sealed class CanvasScaler : Component
{
    public Vector2 ReferenceResolution { get; set; } = new(Screen.ShortSide, Screen.LongSide);

    /// <summary>0 matches the reference's width to the screen's, 1 its height.</summary>
    public float Match { get; set; }

    /// <summary>Screen pixels for each canvas unit.</summary>
    public float ScaleFor(Vector2 screen)
    {
        // A geometric mean, so that twice the width and half the height cancel out.
        Vector2 ratio = screen / Vector2.Max(ReferenceResolution, Vector2.One);
        return MathF.Pow(ratio.X, 1 - Match) * MathF.Pow(ratio.Y, Match);
    }
}
