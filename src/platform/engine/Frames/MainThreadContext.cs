using System.Collections.Concurrent;

namespace Velto.Engine;

/// <summary>Brings the continuations of awaits, and other posted work, to the start of the next frame.</summary>
internal sealed class MainThreadContext : SynchronizationContext
{
    private readonly ConcurrentQueue<(SendOrPostCallback Work, object? State)> _pending = new();

    public override void Post(SendOrPostCallback d, object? state) => _pending.Enqueue((d, state));

    public override SynchronizationContext CreateCopy() => this;

    /// <summary>Runs what is waiting now; what that posts in turn waits for the next frame.</summary>
    public void RunPending()
    {
        for (int left = _pending.Count; left > 0 && _pending.TryDequeue(out var next); left--)
        {
            Log.Guard(() => next.Work(next.State));
        }
    }
}
