using System.Text.Json;

namespace Broadcasting_Mode.Scripts.Utils;

/// <summary>The app's end of the iOS bridge, which answers through <see cref="OnIosResult"/>. On Android requests go nowhere.</summary>
public sealed class DyIosAccreditUtils : Component
{
    private const string TAG = "DyIosAccreditUtils";

    private IAndroidPushCallback? _androidPushCallback;

    public bool isTest { get; private set; }

    public void AddListener(IAndroidPushCallback callback) => _androidPushCallback = callback;

    public void Loging()
    {
    }

    public void StartPush(string iconPath, string accessToken)
    {
    }

    public void StopPush(string accessToken, string liveStreamName, string roomId)
    {
    }

    public void StartIosKeyboard(string type)
    {
    }

    public void OnIosResult(string? json)
    {
        switch (string.IsNullOrEmpty(json) ? null : Parse(json))
        {
            case { type: IosLiveResultsBean.TypeKeyboard } typed:
                _androidPushCallback?.OnKeyboardSuccess(typed.pushUrl);
                break;
            case { type: IosLiveResultsBean.TypePushUrl, code: IosLiveResultsBean.Success } address:
                _androidPushCallback?.OnDyPushUrl("", address.pushUrl, address.roomid);
                break;
            case { type: IosLiveResultsBean.TypePushUrl } failure:
                _androidPushCallback?.OnFailure(failure.type, failure.code, failure.pushUrl);
                break;
            case { type: IosLiveResultsBean.TypeLogin, code: IosLiveResultsBean.Success }:
                _androidPushCallback?.OnDyLoginSuccessful();
                break;
            case { type: IosLiveResultsBean.TypeLogin } failure:
                _androidPushCallback?.OnFailure(failure.type, failure.code, "");
                break;
        }
    }

    protected override void OnCreate() => isTest = true;

    protected override void OnDestroy()
    {
        isTest = false;
        DebugTool.Log(TAG, $"{Owner.Name} was destroyed", false);
    }

    private static IosLiveResultsBean? Parse(string json)
    {
        try
        {
            return Json.Read<IosLiveResultsBean>(json);
        }
        catch (JsonException failure)
        {
            Log.Info($" ios results data err {failure.Message} ");
            return null;
        }
    }
}
