namespace Broadcasting_Mode.Scripts.Utils;

/// <summary>Finds the Android side's one object that wraps both platforms' SDKs.</summary>
internal static class PlatformEntrance
{
    public static AndroidObject Activity => AndroidBridge.CurrentActivity;

    public static AndroidObject Application => Activity.Call<AndroidObject>("getApplication")!;

    public static AndroidObject Fetch() => AndroidBridge.Class("com.xj.broadcasting.MainEntrance").Call<AndroidObject>("getInstance")!;
}
