namespace Velto.Vision;

/// <summary>The time from one picture to the next, kept within reason: the clock that stamps them may stand still or jump.</summary>
internal sealed class CaptureClock
{
    private long _lastMilliseconds;

    public float SecondsUntil(long milliseconds)
    {
        float seconds = Math.Clamp(milliseconds - _lastMilliseconds, 5, 250) / 1000f;
        _lastMilliseconds = milliseconds;
        return seconds;
    }
}
