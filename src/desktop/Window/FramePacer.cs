namespace Velto.Desktop;

/// <summary>Keeps frames on a fixed beat, so that a slow frame or a long sleep is made up for by the next one.</summary>
internal sealed class FramePacer(TimeProvider clock)
{
    private const int DefaultRate = 60;

    private readonly long _start = clock.GetTimestamp();
    private TimeSpan _due;

    /// <summary>How long to rest before the next frame.</summary>
    public TimeSpan RestAfterFrame(int framesPerSecond)
    {
        TimeSpan period = TimeSpan.FromSeconds(1.0 / (framesPerSecond > 0 ? framesPerSecond : DefaultRate));
        TimeSpan now = clock.GetElapsedTime(_start);

        // After a stall at most one frame is caught up; a burst would only look like a second stall.
        _due = _due + period > now - period ? _due + period : now;
        return _due > now ? _due - now : TimeSpan.Zero;
    }
}
