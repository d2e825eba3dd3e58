namespace Velto.Drive;

/// <summary>The microphone side of lip sync. No lip-sync analyser is connected, so there is nothing to choose or listen to.</summary>
public sealed class SpeechManager : MonoSingleton<SpeechManager>
{
    public static IReadOnlyList<MicrophoneDevice> GetMicDeviceList() => Microphones.Devices;

    /// <summary>The microphone that would be opened by default; null when there is none.</summary>
    public static MicrophoneDevice? GetCurrentDevice() => Microphones.Devices.FirstOrDefault();

    public static void SetLipSyncListener(Action<float[]> listener)
    {
    }

    public static void SetMicDeviceIndex(int index)
    {
    }
}
