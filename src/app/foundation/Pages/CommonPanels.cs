namespace Velto.Base;

/// <summary>The templates that the foundation itself shows.</summary>
public static class CommonPanels
{
    public const string BASE = "UIPanel/";
    public const string TIP = BASE + "TipPanel";
    public const string WEB_VIEW = BASE + "WebViewPanel";
}
