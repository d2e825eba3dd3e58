namespace Velto.Business.Pinch;

/// <summary>Opens the face-shaping page, one at a time, and hands its result to a listener.</summary>
public sealed class PinchPersonManager : MonoBusinessSingleton<PinchPersonManager>
{
    private int _userId;
    private bool _isWorking;
    private PinchPersonWebview? _webview;
    private OnWebViewRefresh? _delegateWebViewRefresh;

    /// <param name="result">The page's model state; null when it was closed before the shaping was done.</param>
    public delegate void OnWebViewRefresh(string? result);

    public static void Setup(int userId)
    {
        GetInstance()._userId = userId;
        GetInstance().InstallModule();
    }

    public static bool IsSetup() => GetInstance().IsInstall;

    public static void Uninstall()
    {
        StopPinch();
        GetInstance().DestroyGo();
    }

    /// <summary>Replaces any earlier listener. Without one, a finished page stays, hidden, until <see cref="StopPinch"/>.</summary>
    public static void RegisterRefreshListener(OnWebViewRefresh? listener) => GetInstance()._delegateWebViewRefresh = listener;

    /// <param name="host">The page's address, without a query.</param>
    public static void StartPinch(string host, string token, int faceId)
    {
        PinchPersonManager manager = GetInstance();
        manager.StopPinchOnWebview();
        manager._webview = (manager.ModuleGo ?? manager.Owner).Add<PinchPersonWebview>();
        manager._webview.RegisterRefreshListener(manager.OnWebViewDestroy);
        manager._webview.OpenWebView(SceneObject.Find("Canvas"), host, token, manager._userId, faceId);
        manager._isWorking = true;
    }

    /// <summary>Closes the page without a result.</summary>
    public static void StopPinch() => GetInstance().StopPinchOnWebview();

    protected override void OnCreate() => ModuleName = "PinchPerson";

    private void DestroyGo()
    {
        ModuleGo?.DestroyNow();
        UninstallModule();
    }

    private void OnWebViewDestroy(string? result)
    {
        if (_delegateWebViewRefresh is not { } listener)
        {
            return;
        }

        // The listener may fail, or open the next page; either way it hears of this one once.
        PinchPersonWebview? finished = _webview;
        Log.Guard(() => listener(result));
        if (_webview == finished)
        {
            StopPinchOnWebview();
        }
    }

    private void StopPinchOnWebview()
    {
        if (_isWorking)
        {
            _isWorking = false;
            _webview?.Destroy();
            _webview?.DestroyNow();
            _webview = null;
        }
    }
}
