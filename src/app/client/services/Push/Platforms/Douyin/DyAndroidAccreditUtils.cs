using Broadcasting_Mode.Scripts.Config;

namespace Broadcasting_Mode.Scripts.Utils;

/// <summary>The Android side's Douyin calls. They do nothing before <see cref="Init"/>.</summary>
public sealed class DyAndroidAccreditUtils
{
    private AndroidObject? MainEntranceInstance;

    public void Init() => MainEntranceInstance = PlatformEntrance.Fetch();

    public void DyInit() => MainEntranceInstance?.Call(
        "DyInit", PlatformEntrance.Application, PlatformEntrance.Activity,
        LiveConfigInfo.appId, LiveConfigInfo.webcastAppId, LiveConfigInfo.clientKey);

    public void DyAddListener(IAndroidPushCallback? callback)
    {
        var proxy = new AndroidDyCallback();
        proxy.AddAndroidPushCallbackListener(callback);
        MainEntranceInstance?.Call("DyAddListener", proxy);
    }

    public void dyDyStart() => MainEntranceInstance?.Call("dyDyStart");

    public void dyLogin() => MainEntranceInstance?.Call("dyLogin");

    public void getDyPushUrl(int liveType, int pushType) => MainEntranceInstance?.Call("getDyPushUrl", liveType, pushType);

    public void stopDyPush(string? openRoomId) => MainEntranceInstance?.Call("stopDyPush", [openRoomId]);

    public void quitLogin() => MainEntranceInstance?.Call("quitLogin");

    public void isAuthorized() => MainEntranceInstance?.Call("isAuthorized");

    public void getDyUserInfo() => MainEntranceInstance?.Call("getDyUserInfo");
}
