/*
 * Counts events and keeps the milliseconds between them, then turns both into seconds on request.
 * AddFrameCount is called once per event, GetStatisticInfo reads without clearing, and Reset
 * starts a new measurement; until then the list of intervals keeps growing.
 */
namespace Velto.Drive;

/// <summary>Measures how often, and how evenly, something happens.</summary>
public sealed class FrameRateStat(string name)
{
    private readonly List<long> _frameIntervals = [];
    private long _startFrameTs = GetCurrentTimeStamp();
    private long? _lastFrameTs;
    private int _frameCount;

    public static long GetCurrentTimeStamp() => TimeUtils.GetTimeStamp();

    public void Reset()
    {
        (_startFrameTs, _lastFrameTs, _frameCount) = (GetCurrentTimeStamp(), null, 0);
        _frameIntervals.Clear();
    }

    public void AddFrameCount()
    {
        long now = GetCurrentTimeStamp();
        if (_lastFrameTs is { } last)
        {
            // The first event has no predecessor, so n events give n - 1 intervals.
            _frameIntervals.Add(now - last);
        }

        _lastFrameTs = now;
        _frameCount++;
    }

    public Result GetStatisticInfo()
    {
        float duration = (GetCurrentTimeStamp() - _startFrameTs) / 1000f;
        // Without any interval a single 0 stands in, because Average and Max throw on an empty
        // sequence of floats.
        float[] intervals = [.. _frameIntervals.Select(ms => ms / 1000f).DefaultIfEmpty()];
        float mean = intervals.Average();
        // Intervals of 0.02 and 0.04 seconds have a mean of 0.03 and a deviation of 0.01.
        float deviation = MathF.Sqrt(intervals.Average(interval => (interval - mean) * (interval - mean)));
        return new Result(name, duration, _frameCount / duration, mean, intervals.Max(), deviation);
    }

    /// <summary>Times are seconds.</summary>
    public sealed record Result(
        string name, float duration, float frameRate, float avgFrameInterval, float maxFrameInterval, float standDeviation);
}
