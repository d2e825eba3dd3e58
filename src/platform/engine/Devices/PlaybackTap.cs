using System.Collections.Concurrent;

namespace Velto.Engine;

/// <summary>
/// Hears the sum of what the app plays through <see cref="Speakers.Open"/>, on one speaker or on all. One thread reads it.
/// </summary>
public sealed class PlaybackTap : IDisposable
{
    private static readonly ConcurrentDictionary<PlaybackTap, string?> Taps = new();

    private readonly ConcurrentDictionary<Output, SampleQueue> _streams = new();
    private readonly int _sampleRate;

    public PlaybackTap(int sampleRate, string? speakerName = null) => (_sampleRate, Taps[this]) = (sampleRate, speakerName);

    /// <summary>Takes the next samples, one channel; silence when nothing plays.</summary>
    public void Read(Span<short> samples)
    {
        samples.Clear();
        Span<short> one = new short[samples.Length];
        foreach ((Output output, SampleQueue stream) in _streams)
        {
            stream.Read(one);
            for (int i = 0; i < samples.Length; i++)
            {
                samples[i] = short.CreateSaturating(samples[i] + one[i]);
            }

            if (output.IsClosed && stream.Count == 0)
            {
                _streams.TryRemove(output, out _);
            }
        }
    }

    public void Dispose() => Taps.TryRemove(this, out _);

    /// <summary>A stream to a speaker that the taps hear as well.</summary>
    internal sealed class Output(ISoundOutput speaker, string speakerName, int sampleRate, int channels) : ISoundOutput
    {
        public bool IsClosed { get; private set; }

        public void Write(ReadOnlySpan<short> samples)
        {
            speaker.Write(samples);
            foreach ((PlaybackTap tap, string? listensTo) in Taps)
            {
                if (listensTo is null || listensTo == speakerName)
                {
                    tap._streams.GetOrAdd(this, _ => new SampleQueue(tap._sampleRate)).Write(samples, sampleRate, channels);
                }
            }
        }

        public void Dispose()
        {
            IsClosed = true;
            speaker.Dispose();
        }
    }
}
