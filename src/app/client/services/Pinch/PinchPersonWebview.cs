namespace Velto.Business.Pinch;

/// <summary>
/// One open face-shaping page. It is over once its object is hidden, by the user, by the page, or by its result arriving.
/// </summary>
public sealed class PinchPersonWebview : Component
{
    public const string TemplatePath = "UIPanel/IOS/WebView/WebView";

    /// <summary>The last model state that was read from the page.</summary>
    public string? faceMsg;

    private SceneObject? _webViewGo;
    private OnWebViewDestroy? _delegateOnDestroy;
    private bool _isInit;

    public delegate void OnWebViewDestroy(string? result);

    /// <summary>The listener is called in every frame while the page is over and not yet removed.</summary>
    public void RegisterRefreshListener(OnWebViewDestroy listener) => _delegateOnDestroy = listener;

    public void OpenWebView(SceneObject? parent, string host, string token, int userId, int faceID)
    {
        _isInit = false;
        if (parent is null || Resources.Instantiate(TemplatePath, parent.Transform) is not { } page)
        {
            return;
        }

        _webViewGo = page;
        page.SetActive(true);
        WebView view = page.Transform.Find("MobileWebView")!.Owner.Get<WebView>()!;
        view.Load(
            FormattableString.Invariant($"{host}?user_id={userId}&token={Uri.EscapeDataString(token)}&face_id={faceID}&appid=veltotest"));
        view.Show();
        view.ShouldClose = () =>
        {
            Finish(view);
            return true;
        };
        view.MessageReceived += message => Receive(view, message);
        view.Evaluate("close();", _ => view.Evaluate("getModelState();", result => TakeState(view, result)));
        _isInit = true;
    }

    /// <summary>Removes the page's object; the component stays.</summary>
    public new void Destroy()
    {
        if (_isInit)
        {
            _isInit = false;
            _webViewGo?.DestroyNow();
        }
    }

    protected override void OnFrame()
    {
        if (_isInit && _webViewGo is { ActiveSelf: false })
        {
            _delegateOnDestroy?.Invoke(faceMsg);
        }
    }

    private void Receive(WebView view, Uri message)
    {
        string path = (message.Host + message.AbsolutePath).Trim('/');
        if (path.Equals("close", StringComparison.OrdinalIgnoreCase))
        {
            Finish(view);
        }
        else
        {
            DebugTool.Log("face-shaping page message: " + path, false);
        }
    }

    private void TakeState(WebView view, ScriptResult result)
    {
        if (result.ResultCode == ScriptResult.Success)
        {
            faceMsg = result.Data;
            Finish(view);
        }
    }

    private void Finish(WebView view)
    {
        view.ClearCache();
        _webViewGo?.SetActive(false);
    }
}
