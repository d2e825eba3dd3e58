namespace Velto.Media;

/// <summary>Thins pictures out to the stream's rate by their time stamps, and puts the ones that stay on an even beat.</summary>
internal sealed class PicturePacer(TimeSpan period)
{
    private static readonly TimeSpan LargestSkew = TimeSpan.FromMilliseconds(50);

    // Under half a beat, so that of pictures at twice the rate it is always the same one of each pair that stays.
    private readonly TimeSpan _slack = 0.4 * period;
    private long? _stampAtStart;
    private TimeSpan _due;

    /// <summary>The picture's time in the stream, or null when it is one too many.</summary>
    /// <param name="stampMs">When it was drawn, on the wall clock.</param>
    /// <param name="now">The stream's own clock, which the sound follows too.</param>
    public TimeSpan? Admit(long stampMs, TimeSpan now)
    {
        // The wall clock may be set while the stream runs.
        long start = stampMs - (long)now.TotalMilliseconds;
        if (_stampAtStart is not { } known || Math.Abs((double)start - known) > LargestSkew.TotalMilliseconds)
        {
            _stampAtStart = start;
        }

        TimeSpan drawn = TimeSpan.FromMilliseconds(stampMs - _stampAtStart.Value);
        if (drawn < _due - _slack)
        {
            return null;
        }

        // A late picture moves the beat no further than it must, or the punctual one after it would count as early.
        TimeSpan time = drawn - _slack > _due ? drawn - _slack : _due;
        _due = time + period;
        return time;
    }
}
