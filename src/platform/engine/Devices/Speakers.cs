namespace Velto.Engine;

/// <summary>The speakers that are plugged in, the default one first. Any thread may ask.</summary>
public static class Speakers
{
    public static IReadOnlyList<SpeakerDevice> Devices => DeviceList<SpeakerDevice>.Present;

    public static void AddSource(Func<IEnumerable<SpeakerDevice>> source) => DeviceList<SpeakerDevice>.Add(source);

    /// <summary>Opens the default speaker, or the one of that name. Null when there is none to open.</summary>
    public static ISoundOutput? Open(int sampleRate, int channels, string? name = null) =>
        Devices.FirstOrDefault(device => string.IsNullOrEmpty(name) || device.Name == name)?.Open(sampleRate, channels);
}
