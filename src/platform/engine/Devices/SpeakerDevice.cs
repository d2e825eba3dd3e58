namespace Velto.Engine;

/// <summary>A speaker that can be opened, also several times at once.</summary>
public abstract class SpeakerDevice(string name)
{
    public string Name => name;

    /// <summary>Null when it cannot be opened.</summary>
    public abstract ISoundOutput? Open(int sampleRate, int channels);
}
