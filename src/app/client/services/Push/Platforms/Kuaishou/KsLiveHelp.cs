using Broadcasting_Mode.Scripts.Config;
using Broadcasting_Mode.Scripts.Utils;

namespace Broadcasting_Mode.Scripts.Help;

/// <summary>Kuaishou: the SDK gives only a token, and the open API gives the push address for it.</summary>
public sealed class KsLiveHelp : BaseLiveHelp
{
    private readonly KsAndroidAccreditUtils _ksAndroidAccreditUtils = new();
    private IAndroidPushCallback? _androidPushCallback;

    public override void Init()
    {
        _ksAndroidAccreditUtils.Init();
        KsLiveErrorCode.Init();
    }

    public override void Loging()
    {
        _ksAndroidAccreditUtils.KsInit();
        _ksAndroidAccreditUtils.KsAddListener(_androidPushCallback);
        _ksAndroidAccreditUtils.KsLogin();
    }

    public override void StartPush(string iconPath, string accessToken) =>
        ksWebManager.getPushAddress(iconPath, accessToken, _androidPushCallback);

    public override void StopPush(string? accessToken, string? liveStreamName, string roomId) =>
        ksWebManager.StopPush(accessToken, liveStreamName, _androidPushCallback);

    public override void AddListener(IAndroidPushCallback? callback) => _androidPushCallback = callback;
}
