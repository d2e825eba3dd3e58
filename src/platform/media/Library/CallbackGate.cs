namespace Velto.Media;

/// <summary>Lets a library call its user one callback at a time, never after closing, and survives a callback's failure.</summary>
internal sealed class CallbackGate
{
    private readonly Lock _lock = new();
    private bool _closed;

    /// <summary>True inside a callback, where waiting for the library's threads would deadlock.</summary>
    public bool IsInsideCallback => _lock.IsHeldByCurrentThread;

    public void Invoke(Action callback)
    {
        lock (_lock)
        {
            if (!_closed)
            {
                Log.Guard(callback);
            }
        }
    }

    /// <summary>Returns once the running callback, if any, has ended.</summary>
    public void Close()
    {
        lock (_lock)
        {
            _closed = true;
        }
    }
}
