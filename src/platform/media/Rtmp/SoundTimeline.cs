using System.Runtime.InteropServices;

namespace Velto.Media;

/// <summary>
/// The stream's sound, without a gap from its start. Sound comes without time stamps, so it is laid end to end, and silence is put in
/// or sound left out only where it would otherwise part from the clock that the pictures follow. Safe on any thread.
/// </summary>
internal sealed class SoundTimeline
{
    private const int SamplesPerMs = Pcm.SampleRate / 1000;
    private const int LargestSkew = 40 * SamplesPerMs;
    private const int LongestWait = 500 * SamplesPerMs;

    // A microphone delivers in bursts, so only its most punctual moment within such a span tells that it has fallen behind.
    private const int WatchSpan = Pcm.SampleRate;

    private readonly SampleQueue _converted = new(Pcm.SampleRate);
    private readonly List<short> _waiting = [];
    private long _length;
    private bool _isFlowing;
    private long _watchEnd;
    private long _leastLag;

    public void Add(ReadOnlySpan<short> interleaved, int sampleRate, int channels, TimeSpan now)
    {
        lock (_waiting)
        {
            _converted.Write(interleaved, sampleRate, channels);
            int count = _converted.Count;
            long lag = Samples(now) - (_length + count);
            if (count == 0 || lag < -LargestSkew)
            {
                _converted.Clear();
                return;
            }

            Extend(SilenceToCatchUp(lag, Samples(now)));
            _converted.Read(Extend(count));
        }
    }

    /// <summary>The sound since the last call; silence once none has come for a while.</summary>
    public short[] Take(TimeSpan now)
    {
        lock (_waiting)
        {
            long overdue = Samples(now) - LongestWait - _length;
            _isFlowing &= overdue <= 0;
            Extend(overdue);
            short[] sound = [.. _waiting];
            _waiting.Clear();
            return sound;
        }
    }

    private static long Samples(TimeSpan time) => (long)(time.TotalMilliseconds * SamplesPerMs);

    private long SilenceToCatchUp(long lag, long now)
    {
        _leastLag = Math.Min(_leastLag, lag);
        if (_isFlowing && now < _watchEnd)
        {
            return 0;
        }

        long silence = !_isFlowing ? lag : _leastLag > LargestSkew ? _leastLag : 0;
        (_isFlowing, _watchEnd, _leastLag) = (true, now + WatchSpan, long.MaxValue);
        return silence;
    }

    /// <summary>Adds that much silence, if any, and gives it to be written over.</summary>
    private Span<short> Extend(long samples)
    {
        int count = (int)Math.Max(0, samples);
        _length += count;
        CollectionsMarshal.SetCount(_waiting, _waiting.Count + count);
        Span<short> added = CollectionsMarshal.AsSpan(_waiting)[^count..];
        added.Clear();
        return added;
    }
}
