/*
 * Pushes a web view panel with the user agreement or the privacy policy, taking the page addresses
 * from WebUrlAddress.
 */
using Velto.Communication;

namespace Velto.HostClint.Common;

/// <summary>Opens the app's legal pages.</summary>
public static class CommonUIHelper
{
    public static void OpenAgreement() => PanelManager.PushPanel(new WebViewPanel("用户协议", WebUrlAddress.MIRAVO_APP_USER_SERVICE_AGREEMENT));

    public static void OpenPrivacyPolicy() => PanelManager.PushPanel(new WebViewPanel("隐私政策", WebUrlAddress.PRIVACY_POLICY));
}
