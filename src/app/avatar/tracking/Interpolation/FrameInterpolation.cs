namespace Velto.Drive;

/// <summary>
/// Paces irregular key frames into one frame per displayed frame, blending between each pair of keys.
/// Keys that have fallen behind are handed on as they are, so that smoothness never costs delay. Main thread only.
/// </summary>
public abstract class FrameInterpolation<T>(AvatarControllerParams controllerParams) where T : class, ITimedFrame
{
    private const int TargetFps = 60;
    private const int StaleAfterMs = 400;
    private const int ResetTransitionMs = 1000;

    // One frame is shown per displayed frame, so keys that come faster than that must be dropped, or the delay grows without end.
    private const int MaxWaitingKeys = 16;
    private const int MaxHandedOverKeys = 3;

    private readonly Queue<T> _keyQueue = new();
    private readonly List<(T Frame, bool IsHandedOver)> _driveQueue = [];
    private T? _latestKey;
    private (T Start, T End)? _task;
    private float _taskSeconds;
    private float _producedSeconds;
    private bool _enable = true;

    /// <summary>Keys and frames that are waiting to be shown.</summary>
    internal int Backlog => _keyQueue.Count + _driveQueue.Count;

    protected int RealFps { get; private set; } = TargetFps;

    protected int DriveQueueLength => _driveQueue.Count;

    public void Reset()
    {
        _keyQueue.Clear();
        _driveQueue.Clear();
        _latestKey = null;
        _task = null;
    }

    public void Enable() => _enable = true;

    public void Disable() => _enable = false;

    public void SetRealFps(int realFps) => RealFps = Math.Max(realFps, 1);

    /// <summary>Seconds from one produced frame to the next.</summary>
    public float GetFrameInterval() => 1f / Math.Min(RealFps, TargetFps);

    public void AddKeyFrame(T key)
    {
        _keyQueue.Enqueue(key);
        _latestKey = key;
        if (_keyQueue.Count > MaxWaitingKeys)
        {
            _keyQueue.Dequeue();
        }
    }

    /// <summary>One step: produces a frame of the pair under way, or takes up the next pair.</summary>
    public void UpdateTimeline()
    {
        if (_task is { } task)
        {
            ProduceData(task.Start, task.End);
        }
        else if (_keyQueue.Count >= 2)
        {
            TakeUpPair(_keyQueue.Dequeue(), _keyQueue.Peek());
        }
    }

    public virtual T? GetNextDataForDrive()
    {
        if (_driveQueue.Count == 0)
        {
            return null;
        }

        T next = _driveQueue[0].Frame;
        _driveQueue.RemoveAt(0);
        return next;
    }

    /// <summary>The frame that lies <paramref name="elapsed"/> of <paramref name="length"/> seconds from one key to the next.</summary>
    protected abstract T Blend(T start, T end, float elapsed, float length);

    /// <summary>Called for a key that is shown as it is.</summary>
    protected virtual void OnHandOver(T key)
    {
    }

    private void TakeUpPair(T first, T second)
    {
        bool crossesReset = first.IsResetFrame != second.IsResetFrame;
        if (crossesReset)
        {
            second.Timestamp = first.Timestamp + ResetTransitionMs;
        }

        if (!_enable || (!crossesReset && IsLate(first, second)))
        {
            HandOver(second);
            return;
        }

        float step = GetFrameInterval();
        _taskSeconds = step * MathF.Round((second.Timestamp - first.Timestamp) / 1000f / step, MidpointRounding.ToEven);
        _producedSeconds = 0;
        _task = (first, second);
    }

    private bool IsLate(T first, T second)
    {
        // The second key counts too: a stray stamp from the future would otherwise start a blend that lasts until then.
        long backlogMs = Math.Max(_latestKey!.Timestamp - first.Timestamp, second.Timestamp - first.Timestamp);
        T head = _driveQueue.Count > 0 ? _driveQueue[0].Frame : first;
        return backlogMs > controllerParams.UnDriveFrameDelayTime || TimeUtils.GetTimeStamp() - head.Timestamp > StaleAfterMs;
    }

    private void HandOver(T key)
    {
        if (_driveQueue.Count(entry => entry.IsHandedOver) >= MaxHandedOverKeys)
        {
            _driveQueue.RemoveAt(_driveQueue.FindIndex(entry => entry.IsHandedOver));
        }

        OnHandOver(key);
        _driveQueue.Add((key, true));
    }

    private void ProduceData(T start, T end)
    {
        // The end key is not produced here: it opens the next pair.
        if (_producedSeconds >= _taskSeconds)
        {
            _task = null;
            return;
        }

        _driveQueue.Add((Blend(start, end, _producedSeconds, _taskSeconds), false));
        _producedSeconds += GetFrameInterval();
    }
}
