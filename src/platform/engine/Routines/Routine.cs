using System.Collections;

namespace Velto.Engine;

/// <summary>Stepwise work that waits between frames; see <see cref="Wait"/>. A failure is logged and ends it.</summary>
public sealed class Routine : IWaitable
{
    // Frame times add up with rounding; a wait of one second must not need a sixty-first frame for that.
    private const double Rounding = 1e-5;

    private readonly Stack<IEnumerator> _nested = new();
    private Func<bool>? _ready;
    private int _waitingSinceFrame;
    private bool _stepping;

    internal Routine(Component owner, IEnumerator steps)
    {
        Owner = owner;
        _nested.Push(steps);
    }

    /// <summary>Finished, failed or stopped.</summary>
    public bool IsDone { get; private set; }

    internal Component Owner { get; }

    internal ResumePoint ResumesAt { get; private set; }

    /// <summary>Ends the routine and runs its finally blocks. One that stops itself still runs up to its next wait.</summary>
    public void Stop()
    {
        IsDone = true;
        while (!_stepping && _nested.TryPop(out IEnumerator? steps))
        {
            if (steps is IDisposable disposable)
            {
                Log.Guard(disposable.Dispose);
            }
        }
    }

    internal void Resume(bool first = false)
    {
        if (IsDone || (!first && ResumesAt == ResumePoint.Frame && _waitingSinceFrame == Time.FrameCount))
        {
            return;
        }

        _stepping = true;
        try
        {
            if (_ready?.Invoke() != false)
            {
                RunToNextWait();
            }
        }
        catch (Exception failure)
        {
            IsDone = true;
            Log.Exception(failure);
        }

        _stepping = false;
        if (IsDone)
        {
            Stop();
        }
    }

    private void RunToNextWait()
    {
        while (!IsDone && _nested.TryPeek(out IEnumerator? steps))
        {
            if (!steps.MoveNext())
            {
                _nested.Pop();
            }
            else if (steps.Current is IEnumerator inner)
            {
                _nested.Push(inner);
            }
            else
            {
                BeginWait(steps.Current);
                return;
            }
        }

        IsDone = true;
    }

    private void BeginWait(object? yielded)
    {
        _waitingSinceFrame = Time.FrameCount;
        ResumesAt = yielded as ResumePoint? ?? ResumePoint.Frame;
        _ready = yielded switch
        {
            TimeSpan span => After(Time.PreciseNow + span.TotalSeconds - Rounding),
            Func<bool> condition => condition,
            IWaitable waitable => () => waitable.IsDone,
            Task task => () => task.IsCompleted,
            _ => null,
        };
    }

    private static Func<bool> After(double due) => () => Time.PreciseNow >= due;
}
