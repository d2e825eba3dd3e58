using Broadcasting_Mode.Scripts.Config;
using Broadcasting_Mode.Scripts.Utils;

namespace Broadcasting_Mode.Scripts.Help;

/// <summary>Douyin: the SDK starts, logs the user in and gives the push address itself.</summary>
public sealed class DyLiveHelp : BaseLiveHelp
{
    private readonly DyAndroidAccreditUtils _dyAndroidAccreditUtils = new();
    private IAndroidPushCallback? _androidPushCallback;

    public override void Init() => _dyAndroidAccreditUtils.Init();

    public override void Loging()
    {
        _dyAndroidAccreditUtils.DyInit();
        _dyAndroidAccreditUtils.DyAddListener(_androidPushCallback);
        _dyAndroidAccreditUtils.dyDyStart();
    }

    public override void StartPush(string iconPath, string accessToken) =>
        _dyAndroidAccreditUtils.getDyPushUrl(DyConfig.LIVE_TYPE_STANDARD, DyConfig.CAM_TYPE_APP);

    /// <param name="liveStreamName">The open room id.</param>
    public override void StopPush(string? accessToken, string? liveStreamName, string roomId) =>
        _dyAndroidAccreditUtils.stopDyPush(liveStreamName);

    public override void LogOut() => _dyAndroidAccreditUtils.quitLogin();

    /// <summary>The listener outlives every helper, so one that stayed subscribed would log in a second time.</summary>
    public override void AddListener(IAndroidPushCallback? callback)
    {
        _androidPushCallback?.OnDyInitSuccessfulEvent -= _dyAndroidAccreditUtils.dyLogin;
        _androidPushCallback = callback;
        _androidPushCallback?.OnDyInitSuccessfulEvent += _dyAndroidAccreditUtils.dyLogin;
    }
}
