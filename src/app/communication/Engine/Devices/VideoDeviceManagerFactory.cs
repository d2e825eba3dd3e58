namespace XJ.RTC;

/// <summary>Holds the process's one video device manager, which outlives the engine.</summary>
public static class VideoDeviceManagerFactory
{
    private static readonly Lock _lock = new();
    private static IVideoDeviceManager? sInstantce;
    private static bool useNative;

    public static void CreateDeviceManager(bool isUseNative) => Current(isUseNative);

    public static IVideoDeviceManager GetDeviceManager() => Current(useNative);

    public static void ResetDeviceManager(bool enableNative)
    {
        if (enableNative == useNative)
        {
            return;
        }

        useNative = enableNative;
        if (sInstantce is not null)
        {
            sInstantce = null;
            GetDeviceManager().Init();
        }
    }

    private static IVideoDeviceManager Current(bool native)
    {
        lock (_lock)
        {
            return sInstantce ??= native ? new NativeDeviceManager() : new VideoDeviceManager();
        }
    }
}
