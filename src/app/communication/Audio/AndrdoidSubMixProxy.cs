using XJ.Log;

namespace XJ.RTC.Audio;

/// <summary>Hears from the Android side whether the device's playback may be recorded.</summary>
public sealed class AndrdoidSubMixProxy() : AndroidListener("com.korvana.capture.audio.IMediaProjectionListener")
{
    public const int Granted = 0;

    public Action<int>? onCallback;

    public void onGetProjection(int result)
    {
        JLog.Info("JniEvnHelper orvel onGetProjection");
        onCallback?.Invoke(result);
    }
}
