using System.Collections.Concurrent;

namespace Velto.Testing;

/// <summary>A speaker that keeps what it is given, from all of its streams in one row.</summary>
public sealed class RecordingSpeaker() : SpeakerDevice("speaker"), ISoundOutput
{
    public ConcurrentQueue<short> Samples { get; } = new();

    public int Opened { get; private set; }

    public int Closed { get; private set; }

    public override ISoundOutput Open(int sampleRate, int channels)
    {
        Opened++;
        return this;
    }

    public void Write(ReadOnlySpan<short> samples) => Array.ForEach(samples.ToArray(), Samples.Enqueue);

    public void Dispose() => Closed++;
}
