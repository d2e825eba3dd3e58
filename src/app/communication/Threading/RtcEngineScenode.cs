using XJ.Log;

namespace XJ.RTC;

/// <summary>Runs queued work once a frame. It survives scene loads, and the RTC engine ends with it.</summary>
public sealed class RtcEngineScenode : Component
{
    public const string ObjectName = "RtcEngineObj";

    private static volatile RtcEngineScenode? _current;

    private readonly List<NoDelayedQueueItem> _actions = [];
    private readonly List<NoDelayedQueueItem> _currentActions = [];
    private readonly List<DelayedQueueItem> _delayed = [];

    // A copy of the frame clock that other threads may read.
    private volatile float _frameTime;

    /// <summary>Makes the queue unless it exists.</summary>
    public static void EnsureCreated()
    {
        if (SceneObject.Find(ObjectName) is null)
        {
            var queue = new SceneObject(ObjectName);
            queue.KeepAcrossScenes();
            queue.Add<RtcEngineScenode>();
        }
    }

    public static void QueueOnMainThread(Action<object?> taction, object? tparam, float time = 0)
    {
        if (_current is not { } queue)
        {
            return;
        }

        if (time != 0)
        {
            lock (queue._delayed)
            {
                queue._delayed.Add(new DelayedQueueItem(queue._frameTime + time, new(taction, tparam)));
            }

            return;
        }

        lock (queue._actions)
        {
            queue._actions.Add(new NoDelayedQueueItem(taction, tparam));
        }
    }

    protected override void OnCreate() => (_current, _frameTime) = (this, Time.Now);

    protected override void OnFrame()
    {
        _frameTime = Time.Now;
        lock (_actions)
        {
            _currentActions.AddRange(_actions);
            _actions.Clear();
        }

        lock (_delayed)
        {
            _currentActions.AddRange(_delayed.Where(IsDue).Select(each => each.item));
            _delayed.RemoveAll(IsDue);
        }

        _currentActions.ForEach(item => Velto.Engine.Log.Guard(() => item.action(item.param)));
        _currentActions.Clear();
    }

    protected override void OnDisable()
    {
        if (_current == this)
        {
            _current = null;
        }

        EndEngine("the main-thread queue was disabled");
    }

    protected override void OnAppQuit() => EndEngine("the app quits");

    private static void EndEngine(string reason)
    {
        IRtcEngine.Get()?.OnDestroy();
        JLog.Info(nameof(RtcEngineScenode), reason);
    }

    private bool IsDue(DelayedQueueItem delayed) => delayed.time <= _frameTime;

    private readonly record struct NoDelayedQueueItem(Action<object?> action, object? param);

    private sealed record DelayedQueueItem(float time, NoDelayedQueueItem item);
}
