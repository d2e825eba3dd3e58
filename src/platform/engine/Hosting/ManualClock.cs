/*
 * Lets code that takes a TimeProvider run on time stepped by hand. Waiting timers sit in one list,
 * which doubles as the lock for their schedule. Advancing moves the tick count, then takes due
 * timers one at a time, earliest first, and runs their callbacks on the calling thread.
 */
namespace Velto.Engine;

/// <summary>A clock that moves only when told to, from the moment it was made. Its timers fire inside <see cref="Advance"/>.</summary>
public sealed class ManualClock : TimeProvider
{
    private readonly DateTimeOffset _origin = System.GetUtcNow();
    private readonly List<ManualTimer> _timers = [];
    private long _ticks;

    public override long TimestampFrequency => TimeSpan.TicksPerSecond;

    public override long GetTimestamp() => Volatile.Read(ref _ticks);

    public override DateTimeOffset GetUtcNow() => _origin.AddTicks(GetTimestamp());

    public override ITimer CreateTimer(TimerCallback callback, object? state, TimeSpan dueTime, TimeSpan period)
    {
        var timer = new ManualTimer(this, () => callback(state));
        timer.Change(dueTime, period);
        return timer;
    }

    public void Advance(TimeSpan span)
    {
        // The whole span counts before any callback runs, so callbacks read the final time, not
        // their own due time.
        Interlocked.Add(ref _ticks, span.Ticks);
        while (TakeDueTimer() is { } timer)
        {
            timer.Fire();
        }
    }

    private ManualTimer? TakeDueTimer()
    {
        lock (_timers)
        {
            ManualTimer? timer = _timers.Where(each => each.Due <= _ticks).MinBy(each => each.Due);
            // Adding one period keeps the timer due until it catches up: with 10 ms for both due
            // time and period, advancing 35 ms fires it three times. A zero or infinite (negative)
            // period means one shot.
            if (timer?.Period > 0)
            {
                timer.Due += timer.Period;
            }
            else if (timer is not null)
            {
                _timers.Remove(timer);
            }

            return timer;
        }
    }

    private sealed class ManualTimer(ManualClock clock, Action fire) : ITimer
    {
        public Action Fire => fire;

        public long Due { get; set; }

        public long Period { get; private set; }

        public bool Change(TimeSpan dueTime, TimeSpan period)
        {
            lock (clock._timers)
            {
                // Removing first keeps a rescheduled timer from being listed twice; an infinite
                // due time leaves it out.
                clock._timers.Remove(this);
                (Due, Period) = (clock.GetTimestamp() + dueTime.Ticks, period.Ticks);
                if (dueTime != Timeout.InfiniteTimeSpan)
                {
                    clock._timers.Add(this);
                }

                return true;
            }
        }

        public void Dispose() => Change(Timeout.InfiniteTimeSpan, TimeSpan.Zero);

        public ValueTask DisposeAsync()
        {
            Dispose();
            return ValueTask.CompletedTask;
        }
    }
}
