using System.Globalization;

namespace Broadcasting_Mode.Scripts.Utils;

/// <summary>Takes Douyin's reports from the Android side, which calls these methods by name on any thread.</summary>
public sealed class AndroidDyCallback() : AndroidListener("com.xj.broadcasting.interactor.DyLoginCallback")
{
    private const string TAG = "AndroidDyCallback";

    private IAndroidPushCallback? androidPushCallback;

    public static void Log(string tag, string text) => LogUtils.Log(tag, text);

    public void AddAndroidPushCallbackListener(IAndroidPushCallback? callback) => androidPushCallback = callback;

    public void OnDyInitSuccessful() => Noting("OnDyInitSuccessful")?.OnDyInitSuccessful();

    public void OnDyLoginSuccessful() => Noting("OnDyLoginSuccessful")?.OnDyLoginSuccessful();

    public void isAuthorized(bool authorized) => Noting($"isAuthorized={authorized}")?.IsAuthorized(authorized);

    public void OnDyUserInfo(string nickName, string avatarThumb, string avatarMedium, string avatarLarge) =>
        Noting($"OnDyUserInfo=nickName:{nickName},avatarThumb:{avatarThumb},avatarMedium:{avatarMedium},avatarLarge:{avatarLarge}")
            ?.OnDyUserInfo(nickName, avatarThumb, avatarMedium, avatarLarge);

    public void OnDyPushUrl(string openRoomId, string rtmpPushUrl, long roomid) =>
        Noting($"OnDyPushUrl=openRoomId:{openRoomId},roomid:{roomid}")
            ?.OnDyPushUrl(openRoomId, rtmpPushUrl, roomid.ToString(CultureInfo.InvariantCulture));

    public void OnDyStopPush() => Noting("OnDyStopPush")?.OnDyStopPush();

    public void onFailure(int type, int code, string? error) =>
        Noting($"onFailure=type:{type},code:{code},error:{error}")?.OnFailure(type, code, error);

    private IAndroidPushCallback? Noting(string report)
    {
        Log(TAG, report);
        return androidPushCallback;
    }
}
