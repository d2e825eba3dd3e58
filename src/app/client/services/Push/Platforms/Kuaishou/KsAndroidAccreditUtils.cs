using Broadcasting_Mode.Scripts.Config;

namespace Broadcasting_Mode.Scripts.Utils;

/// <summary>The Android side's Kuaishou calls. They do nothing before <see cref="Init"/>.</summary>
public sealed class KsAndroidAccreditUtils
{
    private AndroidObject? MainEntranceInstance;

    public void Init() => MainEntranceInstance = PlatformEntrance.Fetch();

    public void KsInit() => MainEntranceInstance?.Call(
        "KsInit", PlatformEntrance.Application, PlatformEntrance.Activity,
        LiveConfigInfo.KS_APP_ID, LiveConfigInfo.KS_APP_SECRET, LiveConfigInfo.stateIdentification);

    public void KsAddListener(IAndroidPushCallback? callback)
    {
        var proxy = new AndroidKsCallback();
        proxy.KsAddListener(callback);
        MainEntranceInstance?.Call("KsAddListener", proxy);
    }

    public void KsLogin() => MainEntranceInstance?.Call("KsLogin");

    public void setKsReceiving() => MainEntranceInstance?.Call("setKsReceiving");

    public void TestCompute() => Log.Error("TestCompute=====>result=" + MainEntranceInstance?.Call<int>("TestCompute", 1, 2));
}
