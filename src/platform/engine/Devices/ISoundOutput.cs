namespace Velto.Engine;

/// <summary>One stream of sound to a speaker. Any one thread may write it.</summary>
public interface ISoundOutput : IDisposable
{
    /// <summary>Queues samples, channels interleaved, and returns at once.</summary>
    void Write(ReadOnlySpan<short> samples);
}
