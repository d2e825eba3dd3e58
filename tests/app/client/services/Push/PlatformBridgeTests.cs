using Broadcasting_Mode.Scripts;
using Broadcasting_Mode.Scripts.Config;

namespace Velto.Client.Tests;

/// <summary>The calls into the platforms' Android side, in their order and with their arguments, and the reports that come back.</summary>
public sealed class PlatformBridgeTests : IDisposable
{
    /// <summary>
    /// Distinctive enough that finding it in the log means the token was written there.
    /// </summary>
    private const string Token = "tok-9f3e21";

    private readonly HeadlessHost _host = new();
    private readonly Entrance _entrance = new();
    private readonly IAndroidPushCallback _hub = new();
    private readonly List<string> _heard = [];

    public PlatformBridgeTests()
    {
        AndroidBridge.Serve("com.xj.broadcasting.MainEntrance", _entrance);
        _hub.OnDyLoginSuccessfulEvent += () => _heard.Add("login");
        _hub.OnDyPushUrlEvent += (room, url, id) => _heard.Add($"address {room} {url} {id}");
        _hub.OnKsTokenEvent += (token, expiry, name, openId) => _heard.Add($"token {token} {expiry} {name} {openId}");
        _hub.OnFailureEvent += (type, code, error) => _heard.Add($"failure {type} {code} {error}");
    }

    public void Dispose()
    {
        AndroidBridge.Withdraw("com.xj.broadcasting.MainEntrance");
        _host.Dispose();
    }

    [Fact]
    public void Douyin_logs_in_once_for_each_start_report_however_often_it_was_chosen()
    {
        string init = $"DyInit android.app.Application android.app.Activity {LiveConfigInfo.appId} "
            + $"{LiveConfigInfo.webcastAppId} {LiveConfigInfo.clientKey}";
        Start(LiveModeConstant.LIVE_MODE_DY);
        Start(LiveModeConstant.LIVE_MODE_DY);
        // Two starts fetch the entrance once but repeat the initialisation, the listener and the
        // start, which makes seven calls.
        Assert.Equal(["getInstance", init, "DyAddListener", "dyDyStart", init, "DyAddListener", "dyDyStart"], _entrance.Calls);

        // The entrance kept the listener of the second start, so one success report has to lead to
        // one login.
        _entrance.Tell(_entrance.Douyin, "OnDyInitSuccessful");
        _entrance.Tell(_entrance.Douyin, "OnDyLoginSuccessful");
        PushAddressManager.StartPush("", "");
        // The room id is passed on as it comes, negative or zero included.
        _entrance.Tell(_entrance.Douyin, "OnDyPushUrl", "open-room", "rtmp://h/live/key", -5L);
        _entrance.Tell(_entrance.Douyin, "OnDyPushUrl", "open-room", "rtmp://h/live/key", 0L);
        _entrance.Tell(_entrance.Douyin, "onFailure", 2, 10011, "封禁");
        // Of the three arguments only the open room id reaches the Android side.
        PushAddressManager.StopPush(Token, "open-room", "7");

        // Skips the seven calls checked above. The three here fill places 7 to 9, so the next
        // check begins at 10.
        Assert.Equal(["dyLogin", "getDyPushUrl 3 2", "stopDyPush open-room"], _entrance.Calls[7..]);
        Assert.Equal(
            ["login", "address open-room rtmp://h/live/key -5", "address open-room rtmp://h/live/key 0", "failure 2 10011 封禁"], _heard);

        // A new helper after the stop fetches the bridge anew, and the helper before it no longer reacts.
        Start(LiveModeConstant.LIVE_MODE_DY);
        _entrance.Tell(_entrance.Douyin, "OnDyInitSuccessful");
        Assert.Equal(["getInstance", init, "DyAddListener", "dyDyStart", "dyLogin"], _entrance.Calls[10..]);
        Assert.False(_host.Logged("rtmp://h"));
    }

    [Fact]
    public void Kuaishou_hands_its_token_on_without_logging_it_and_its_failures_carry_the_type_one()
    {
        Start(LiveModeConstant.LIVE_MODE_KS);
        _entrance.Tell(_entrance.Kuaishou, "onAccessToken", Token, 7200L, "viewer", "open-7");
        // This platform reports a code and a text without a type; the type 1 in the expected line
        // is added on the client's side.
        _entrance.Tell(_entrance.Kuaishou, "onFailure", 100200109, "您已取消授权");

        string init = $"KsInit android.app.Application android.app.Activity {LiveConfigInfo.KS_APP_ID} "
            + $"{LiveConfigInfo.KS_APP_SECRET} {LiveConfigInfo.stateIdentification}";
        Assert.Equal(["getInstance", init, "KsAddListener", "KsLogin"], _entrance.Calls);
        Assert.Equal([$"token {Token} 7200 viewer open-7", "failure 1 100200109 您已取消授权"], _heard);
        // The rest of the answer is meant to be logged, so the absence of the token below is not
        // due to a missing log line.
        Assert.Contains(_host.Lines, line => line.Text.Contains("7200,name:viewer,open_id:open-7"));
        Assert.False(_host.Logged(Token));
    }

    /// <summary>
    /// The mode has to be set first, because the login takes no arguments and works on the platform
    /// and hub chosen there.
    /// </summary>
    private void Start(int mode)
    {
        PushAddressManager.InitMode(mode, _hub);
        PushAddressManager.Loging();
    }

    /// <summary>Answers nothing by itself; the test speaks for the platforms through the listeners it was given.</summary>
    private sealed class Entrance
    {
        /// <summary>
        /// One list for both platforms, so that the order across different methods can be compared.
        /// </summary>
        public List<string> Calls { get; } = [];

        public AndroidListener? Douyin { get; private set; }

        public AndroidListener? Kuaishou { get; private set; }

        /// <summary>
        /// Recorded like the other calls, which shows whether the client keeps the entrance or
        /// fetches it again.
        /// </summary>
        public AndroidObject GetInstance()
        {
            Calls.Add("getInstance");
            return new AndroidObject("com.xj.broadcasting.MainEntrance", this);
        }

        /// <summary>
        /// The class names are written down to prove that the application and the activity arrive
        /// in their right places.
        /// </summary>
        public void DyInit(AndroidObject application, AndroidObject activity, string appId, string webcastAppId, string clientKey) =>
            Calls.Add($"DyInit {application.ClassName} {activity.ClassName} {appId} {webcastAppId} {clientKey}");

        public void DyAddListener(AndroidListener listener)
        {
            // A later registration replaces the earlier one, so Tell speaks to the newest
            // listener.
            Douyin = listener;
            Calls.Add("DyAddListener");
        }

        public void DyDyStart() => Calls.Add("dyDyStart");

        public void DyLogin() => Calls.Add("dyLogin");

        public void GetDyPushUrl(int liveType, int pushType) => Calls.Add($"getDyPushUrl {liveType} {pushType}");

        public void StopDyPush(string? openRoomId) => Calls.Add($"stopDyPush {openRoomId}");

        public void KsInit(AndroidObject application, AndroidObject activity, string appId, string appSecret, string state) =>
            Calls.Add($"KsInit {application.ClassName} {activity.ClassName} {appId} {appSecret} {state}");

        public void KsAddListener(AndroidListener listener)
        {
            Kuaishou = listener;
            Calls.Add("KsAddListener");
        }

        public void KsLogin() => Calls.Add("KsLogin");

        /// <summary>
        /// Fails with a null reference if the client has not registered a listener yet.
        /// </summary>
        public void Tell(AndroidListener? listener, string report, params object[] arguments) => listener!.Call(report, arguments);
    }
}
