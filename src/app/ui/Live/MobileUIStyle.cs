namespace Velto.Ui;

/// <summary>Which way round the live screen is laid out.</summary>
public static class MobileUIStyle
{
    public enum LivePanelStyle
    {
        PORTRAINT = 0,
        LANDSCAPE = 1,
    }

    public static LivePanelStyle UISytle { get; set; }

    public static bool IsLandscape => UISytle == LivePanelStyle.LANDSCAPE;
}
