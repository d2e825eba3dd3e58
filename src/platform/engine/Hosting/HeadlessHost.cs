using System.Collections.Concurrent;
using System.Diagnostics;
using System.Runtime.CompilerServices;

namespace Velto.Engine;

/// <summary>
/// The engine without a window, on a manual clock, for tests and tools. Make and step it in one synchronous method:
/// awaits resume on its frames. A failure that the engine catches and logs is thrown from the next step, unless <see cref="AllowFailures"/>.
/// </summary>
public sealed class HeadlessHost : IDisposable
{
    private readonly ConcurrentQueue<(LogLevel Level, string Text)> _lines = new();
    private readonly ConcurrentQueue<Exception> _failures = new();
    private readonly string? _ownFolder;

    /// <param name="dataFolder">A folder that outlives the host; by default a temporary one that does not.</param>
    public HeadlessHost(string? dataFolder = null)
    {
        dataFolder ??= _ownFolder = Directory.CreateTempSubdirectory("velto-").FullName;
        World = new World(Clock, new HostProfile(dataFolder));
        Log.Written += Record;
        Log.Failed += _failures.Enqueue;
    }

    public World World { get; }

    public ManualClock Clock { get; } = new();

    public HostProfile Profile => World.Profile;

    public TimeSpan FrameTime { get; set; } = TimeSpan.FromSeconds(1 / 60.0) + TimeSpan.FromTicks(1);

    /// <summary>Whether caught failures are only logged, as in the app.</summary>
    public bool AllowFailures { get; set; }

    /// <summary>The console's last ten thousand lines.</summary>
    public IReadOnlyCollection<(LogLevel Level, string Text)> Lines => _lines;

    public bool Logged(string part) => _lines.Any(line => line.Text.Contains(part, StringComparison.Ordinal));

    public void Step(int frames = 1)
    {
        for (int i = 0; i < frames; i++)
        {
            StepBy(FrameTime);
        }
    }

    /// <summary>Steps through so much engine time as fast as it can.</summary>
    public void RunFor(double seconds) => Step((int)Math.Ceiling((seconds / FrameTime.TotalSeconds) - 1e-6));

    /// <summary>
    /// Steps until a condition holds that depends on other threads or sockets. The clock runs no faster than real time meanwhile,
    /// so the app's own time limits do not overtake its peers.
    /// </summary>
    public void RunUntil(Func<bool> condition, double realSeconds = 60, [CallerArgumentExpression(nameof(condition))] string what = "")
    {
        var watch = Stopwatch.StartNew();
        TimeSpan stepped = TimeSpan.Zero;
        while (!condition())
        {
            if (watch.Elapsed.TotalSeconds > realSeconds)
            {
                throw new TimeoutException($"Still waiting for {what}. The last lines:\n{string.Join('\n', _lines.TakeLast(25).Select(line => line.Text))}");
            }

            Step();
            stepped += FrameTime;
            if (stepped - watch.Elapsed is { Ticks: > 0 } ahead && !condition())
            {
                Thread.Sleep(ahead);
            }
        }
    }

    /// <summary>Steps until a task has ended, and gives its result or throws its failure.</summary>
    public T Await<T>(Task<T> task)
    {
        Await((Task)task);
        return task.Result;
    }

    public void Await(Task task)
    {
        RunUntil(() => task.IsCompleted);
        task.GetAwaiter().GetResult();
    }

    public void Dispose()
    {
        World.Dispose();
        Log.Written -= Record;
        Log.Failed -= _failures.Enqueue;
        try
        {
            if (_ownFolder is not null)
            {
                Directory.Delete(_ownFolder, recursive: true);
            }
        }
        catch (IOException)
        {
            // A worker may still be writing there; the folder is temporary anyway.
        }
    }

    private void StepBy(TimeSpan frameTime)
    {
        Clock.Advance(frameTime);
        World.Step();
        while (_failures.TryDequeue(out Exception? failure))
        {
            if (!AllowFailures)
            {
                throw new InvalidOperationException($"The engine caught a failure: {failure.Message}", failure);
            }
        }
    }

    private void Record(LogLevel level, string text)
    {
        _lines.Enqueue((level, text));
        if (_lines.Count > 10_000)
        {
            _lines.TryDequeue(out _);
        }
    }
}
