using Broadcasting_Mode.Scripts.Config;

namespace Broadcasting_Mode.Scripts.Utils;

/// <summary>Takes Kuaishou's reports from the Android side, which calls these methods by name on any thread.</summary>
public sealed class AndroidKsCallback() : AndroidListener("com.xj.broadcasting.interactor.KsLoginCallback")
{
    private IAndroidPushCallback? androidPushCallback;

    public void KsAddListener(IAndroidPushCallback? callback) => androidPushCallback = callback;

    public void onAccessToken(string accessToken, long expires_in, string name, string open_id)
    {
        LogUtils.Log(nameof(AndroidKsCallback), $"onAccessToken=expires_in:{expires_in},name:{name},open_id:{open_id}");
        androidPushCallback?.OnKsToken(accessToken, expires_in, name, open_id);
    }

    public void onFailure(int code, string? error) => androidPushCallback?.OnFailure(LivePlatformMode.LIVE_KS_MODE, code, error);
}
