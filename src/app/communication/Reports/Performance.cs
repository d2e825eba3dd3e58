namespace XJ.Report;

/// <summary>Takes a sample of the device every two seconds, on a timer thread.</summary>
public abstract class Performance
{
    public const int TIMER_TIME = 2000;
    public const string NETWORK_SLOT = "NetInfo";
    public const string MEMORY_USAGE_SLOT = "memoryusage";

    private ITimer? mTimer;

    public virtual void Start()
    {
        TimeSpan period = TimeSpan.FromMilliseconds(TIMER_TIME);
        mTimer ??= Time.Clock.CreateTimer(_ => Velto.Engine.Log.Guard(OnTimeCallback), null, period, period);
    }

    public virtual void Stop()
    {
        mTimer?.Dispose();
        mTimer = null;
    }

    protected abstract void OnTimeCallback();
}
