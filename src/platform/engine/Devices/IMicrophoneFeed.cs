namespace Velto.Engine;

/// <summary>The sound of an open microphone. Any one thread may read it.</summary>
public interface IMicrophoneFeed : IDisposable
{
    /// <summary>
    /// Takes what was recorded since the last call, as far as it fits, channels interleaved. Returns the number of samples.
    /// </summary>
    int Read(Span<short> samples);
}
