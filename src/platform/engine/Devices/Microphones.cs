namespace Velto.Engine;

/// <summary>The microphones that are plugged in, the default one first. Any thread may ask.</summary>
public static class Microphones
{
    public static IReadOnlyList<MicrophoneDevice> Devices => DeviceList<MicrophoneDevice>.Present;

    public static void AddSource(Func<IEnumerable<MicrophoneDevice>> source) => DeviceList<MicrophoneDevice>.Add(source);

    /// <summary>Opens the microphone of that name, or without a name the default one. Null when there is none to open.</summary>
    public static IMicrophoneFeed? Open(string? name, int sampleRate, int channels) =>
        Devices.FirstOrDefault(device => string.IsNullOrEmpty(name) || device.Name == name)?.Open(sampleRate, channels);
}
