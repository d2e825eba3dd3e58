namespace Velto.Ui;

/// <summary>The app's measures, in the units of a canvas whose shorter side is 1080.</summary>
public static class Sizes
{
    /// <summary>From the screen's edge to the content.</summary>
    public const float Margin = 48;

    /// <summary>Between neighbours in a row or a column.</summary>
    public const float Gap = 32;
    public const float CardPadding = 40;
    public const float CardRadius = 40;
    public const float PanelRadius = 56;

    /// <summary>A corner radius that gives a pill or a circle.</summary>
    public const float Round = 10_000;

    public const float TitleBar = 152;

    /// <summary>The height of a button or a field.</summary>
    public const float Control = 128;
    public const float ListRow = 132;
    public const float Icon = 56;
}
