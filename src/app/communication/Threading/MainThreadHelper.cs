namespace XJ.RTC;

/// <summary>How any thread hands work to the main thread. Work that is queued while no queue exists is dropped.</summary>
public static class MainThreadHelper
{
    /// <param name="time">A delay in seconds; 0 means the next frame.</param>
    public static void QueueOnMainThread(Action<object?> taction, object? tparam, float time = 0) =>
        RtcEngineScenode.QueueOnMainThread(taction, tparam, time);

    public static void QueueOnMainThread(Action action) => QueueOnMainThread(_ => action(), null);
}
