using Broadcasting_Mode.Scripts;
using Broadcasting_Mode.Scripts.Config;
using XJ.RTC;

namespace Velto.HostClint.Common;

/// <summary>Runs the one push to a live platform: its login, the push address, the capture and the RTMP connection.</summary>
public sealed partial class PushFlowHelper : BaseSingleton<PushFlowHelper>
{
    private const string TAG = "PushFlowHelper";
    private const int DouyinSdkError = -10002;
    private const int HarmlessCode = 4;

    private IAndroidPushCallback? androidPushCallbackHandler;
    private string? _rtmpPushUrl = LiveConfigInfo.TestPushUrl;
    private string? _openRoomIdOrStreamName;
    private string? _accessToken;
    private string? _roomid;
    private string _KsImagepath = "";
    private OnSuccessful? _OnSuccessful;
    private OnFailure? _OnFailure;
    private OnPushState? _OnPushState;
    private volatile Stage _stage;
    private int _sessionsEnded;

    public delegate void OnSuccessful(int liveMode);

    public delegate void OnFailure(int liveMode, int code, string? error);

    /// <param name="state">One of the states of <see cref="Config.RtmpPushConfig"/>.</param>
    public delegate void OnPushState(int state);

    private enum Stage
    {
        Idle,
        LoggingIn,
        Connecting,
        Pushing,
    }

    public bool isPushRtmp => _stage == Stage.Pushing;

    /// <summary>The platform chosen last, as <see cref="LiveModeConstant"/> numbers them; 0 before the first choice.</summary>
    public int _Live_Mode { get; private set; }

    private bool HoldsRoom => _stage >= Stage.Connecting;

    public bool GetPushState() => isPushRtmp;

    public int GetPushType() => _Live_Mode;

    /// <summary>Replaces the listeners. They are called on the main thread.</summary>
    public void AddStartLiveListener(OnSuccessful? successful, OnFailure? failure, OnPushState? state) =>
        (_OnSuccessful, _OnFailure, _OnPushState) = (successful, failure, state);

    public void GetDyPushAddress() => LogIn(LiveModeConstant.LIVE_MODE_DY, "");

    public void GetKsPushAddress(string coverPath) => LogIn(LiveModeConstant.LIVE_MODE_KS, coverPath);

    /// <summary>Fetches the cover and goes on as <see cref="GetKsPushAddress"/>. A failed download ends the attempt silently.</summary>
    public void DowPreview(string url, string path)
    {
        int session = _sessionsEnded;
        DownloadManager.Download(url, path, "ksPreview", 1, progress: null, error: null, finish: _ =>
        {
            if (session == _sessionsEnded)
            {
                GetKsPushAddress(path);
            }
        });
    }

    public void SetLiveMode(int liveMode, string imagePath)
    {
        if (HoldsRoom)
        {
            AllStop();
        }

        // The RTC engine makes the queue, but without a camera there is no engine.
        RtcEngineScenode.EnsureCreated();
        (_Live_Mode, _KsImagepath, _stage) = (liveMode, imagePath, Stage.LoggingIn);
        PushAddressManager.InitMode(liveMode, androidPushCallbackHandler ??= ListenToPlatforms());
    }

    public void AllStop()
    {
        StopMedia();
        PushAddressManager.StopPush(_accessToken, _openRoomIdOrStreamName, _roomid ?? "");
        DebugTool.Log(TAG, "StopPush", true);
    }

    /// <summary>For a logout or the app's end: stops a push, and sees to it that one which is still on its way never starts.</summary>
    public void EndSession()
    {
        if (HoldsRoom)
        {
            AllStop();
        }

        _sessionsEnded++;
        _stage = Stage.Idle;
    }

    /// <summary>Pushes to the test address, without a platform.</summary>
    public void IosTest() => EnterRoom("", LiveConfigInfo.TestPushUrl, "1111");

    private void LogIn(int liveMode, string imagePath)
    {
        SetLiveMode(liveMode, imagePath);
        PushAddressManager.Loging();
    }

    private IAndroidPushCallback ListenToPlatforms()
    {
        var hub = new IAndroidPushCallback();
        hub.OnKsTokenEvent += (token, expiresIn, name, openId) => WhileLoggingIn($"OnKsToken:{expiresIn},{name},{openId}", () =>
        {
            _accessToken = token;
            PushAddressManager.StartPush(_KsImagepath, token ?? "");
        });
        hub.OnDyLoginSuccessfulEvent += () => WhileLoggingIn("OnDyLoginSuccessful", () => PushAddressManager.StartPush("", ""));
        hub.OnDyPushUrlEvent += (name, url, roomid) => WhileLoggingIn($"OnDyPushUrl:{name},{roomid}", () => EnterRoom(name, url, roomid));
        hub.OnFailureEvent += (_, code, error) => MainThreadHelper.QueueOnMainThread(() => Fail(code, error));

        var watch = new SceneObject(TAG);
        watch.KeepAcrossScenes();
        watch.Add<QuitWatch>();
        return hub;
    }

    /// <summary>A second press sends every report twice, and a report may outlast its attempt; neither may start anything.</summary>
    private void WhileLoggingIn(string report, Action next) => MainThreadHelper.QueueOnMainThread(() =>
    {
        DebugTool.Log(TAG, report);
        if (_stage == Stage.LoggingIn)
        {
            next();
        }
    });

    private void EnterRoom(string? openRoomIdOrStreamName, string? url, string? roomid)
    {
        (_openRoomIdOrStreamName, _rtmpPushUrl, _roomid) = (openRoomIdOrStreamName, url, roomid);
        StartCapture();
    }

    /// <summary>Tells of a failure once: a push that it ends is told of by the page that started it, if one listens.</summary>
    private void Fail(int code, string? error)
    {
        DebugTool.Log(TAG, $"onFailure code:{code},error:{error}");
        if (!EndsThePush(code))
        {
            ShowFailure(code, error);
            return;
        }

        StopMedia();
        if (_OnFailure is { } listener)
        {
            listener(_Live_Mode, code, error);
        }
        else
        {
            ShowFailure(code, error);
        }
    }

    private static void ShowFailure(int code, string? error)
    {
        if (!string.IsNullOrEmpty(error) || code == DouyinSdkError)
        {
            PanelManager.ShowTip(string.IsNullOrEmpty(error) ? "抖音sdk 错误" : error);
        }
    }

    /// <summary>Harmless codes end nothing, and a failed stop can only be that of an earlier push, so it spares a newer one.</summary>
    private bool EndsThePush(int code) => code switch
    {
        HarmlessCode or LivePlatformMode.KS_STOP_PUSH_SUCCESSFUL_CODE => false,
        LivePlatformMode.KS_STOP_PUSH_ERROR_FAILURE_CODE => _stage == Stage.Idle,
        _ => true,
    };

    private sealed class QuitWatch : Component
    {
        protected override void OnAppQuit() => GetInstance().EndSession();
    }
}
