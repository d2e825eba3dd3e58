namespace Velto.Engine;

/// <summary>A microphone that can be opened.</summary>
public abstract class MicrophoneDevice(string name)
{
    public string Name => name;

    /// <summary>Starts to record in the given format, whatever the device's own. Null when it cannot be opened.</summary>
    public abstract IMicrophoneFeed? Open(int sampleRate, int channels);
}
