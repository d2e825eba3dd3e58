using Velto.Communication;

namespace Velto.Ui;

/// <summary>The legal page that lists what is shared with third parties.</summary>
internal static class SharingList
{
    public static void Open() => PanelManager.PushPanel(new WebViewPanel("共享清单", WebUrlAddress.WEB_USER_INFORMATION_POLICY));
}
