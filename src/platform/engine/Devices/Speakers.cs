namespace Velto.Engine;

/// <summary>The speakers that are plugged in, the default one first. Any thread may ask.</summary>
public static class Speakers
{
    public static IReadOnlyList<SpeakerDevice> Devices => DeviceList<SpeakerDevice>.Present;

    public static void AddSource(Func<IEnumerable<SpeakerDevice>> source) => DeviceList<SpeakerDevice>.Add(source);

    /// <summary>Opens the default speaker, or the one of that name. Null when there is none to open.</summary>
    public static ISoundOutput? Open(int sampleRate, int channels, string? name = null) =>
        Find(name) is { } device && device.Open(sampleRate, channels) is { } output
            ? new PlaybackTap.Output(output, device.Name, sampleRate, channels)
            : null;

    /// <summary>The speaker of that name; without a name, the default one.</summary>
    public static SpeakerDevice? Find(string? name) => Devices.FirstOrDefault(device => string.IsNullOrEmpty(name) || device.Name == name);
}
