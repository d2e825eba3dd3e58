using System.Collections;

namespace Velto.Base;

/// <summary>A titled page that shows a web address.</summary>
public sealed class WebViewPanel(string title, string weburl) : BaseTitleBarPanel(CommonPanels.WEB_VIEW)
{
    public override void OnCreate()
    {
        base.OnCreate();
        SetTitle(title);
        WebView webView = GetImage("rectImage").Owner.GetOrAdd<WebView>();
        webView.Load(weburl);
        webView.Show();
        GetRawImage("rawImage").Owner.SetActive(false);
    }

    /// <summary>Fetches the address as a picture instead.</summary>
    public IEnumerator LoadWebView()
    {
        using WebRequest request = WebRequest.Get(weburl);
        yield return request.Send();
        if (request.Result == WebResult.Success)
        {
            GetRawImage("rawImage").Texture = Texture2D.Decode(request.Bytes);
        }
        else
        {
            Log.Error("Error loading web page: " + request.Error);
        }
    }
}
