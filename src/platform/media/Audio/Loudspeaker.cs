namespace Velto.Media;

/// <summary>One stream to the engine's chosen speaker. It bypasses the playback tap, which would send a voice back to its owner.</summary>
internal sealed class Loudspeaker(SoundDevices devices)
{
    private ISoundOutput? _output;
    private string? _openedName;
    private bool _opened;

    public void Play(ReadOnlySpan<short> samples)
    {
        string? name = devices.Speaker.Name;
        if (!_opened || name != _openedName)
        {
            Close();
            (_opened, _openedName) = (true, name);
            _output = Speakers.Find(name)?.Open(Pcm.SampleRate, 1);
        }

        short[] scaled = new short[samples.Length];
        Pcm.Add(scaled, samples, devices.Speaker.Gain);
        _output?.Write(scaled);
    }

    public void Close()
    {
        _output?.Dispose();
        (_output, _opened) = (null, false);
    }
}
