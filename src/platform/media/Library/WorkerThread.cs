namespace Velto.Media;

/// <summary>A thread that runs posted work in order, so the state it owns needs no lock.</summary>
public sealed class WorkerThread
{
    private static readonly TimeSpan FinishLimit = TimeSpan.FromSeconds(3);

    private readonly Queue<Action> _work = new();
    private readonly Thread _thread;
    private bool _finishing;

    public WorkerThread(string name)
    {
        _thread = new Thread(Run) { Name = name, IsBackground = true };
        _thread.Start();
    }

    /// <summary>False when the thread has been told to finish and the work will not run.</summary>
    public bool Post(Action work)
    {
        lock (_work)
        {
            if (_finishing)
            {
                return false;
            }

            _work.Enqueue(work);
            Monitor.Pulse(_work);
            return true;
        }
    }

    public void PostAfter(TimeSpan delay, Action work) => Task.Delay(delay).ContinueWith(_ => Post(work), TaskScheduler.Default);

    /// <summary>Ends the thread after the work posted so far.</summary>
    public void Finish(bool wait)
    {
        lock (_work)
        {
            _finishing = true;
            Monitor.Pulse(_work);
        }

        if (wait && Thread.CurrentThread != _thread)
        {
            _thread.Join(FinishLimit);
        }
    }

    private void Run()
    {
        while (Next() is { } work)
        {
            Log.Guard(work);
        }
    }

    private Action? Next()
    {
        lock (_work)
        {
            while (_work.Count == 0 && !_finishing)
            {
                Monitor.Wait(_work);
            }

            return _work.TryDequeue(out Action? work) ? work : null;
        }
    }
}
