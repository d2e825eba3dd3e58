namespace Velto.Drive;

// The input statistics.
public sealed partial class DataGather
{
    private AvatarInputSummary _summary = new();
    private List<long[]> _summaryTimes = [];

    /// <summary>Records the way of a remote frame whose key pose has just been shown: the sender's stamps, its arrival, now.</summary>
    public void PushDriveTime(VeltoDriveData data)
    {
        long[] times = [.. data.timeStamps];
        Array.Resize(ref times, VeltoDriveData.TimeStampCount);
        (times[^2], times[^1]) = (data.receiveTime, TimeUtils.GetTimeStamp());
        lock (_lock)
        {
            _summaryTimes.Add(times);
        }
    }

    /// <summary>Closes a statistics period of so many seconds and announces it on the event bus.</summary>
    public AvatarInputSummary Summary(float delta)
    {
        AvatarInputSummary summary;
        List<long[]> times;
        lock (_lock)
        {
            (summary, _summary) = (_summary, new());
            (times, _summaryTimes) = (_summaryTimes, []);
        }

        summary.InputFromRtcRate = summary.InputFromRtc / delta;
        summary.InputFromNeurinRate = summary.InputFromNeurin / delta;
        summary.InputFromTarnicRate = summary.InputFromTarnic / delta;
        summary.InputFromMpFaceDetectorRate = summary.InputFromMpFaceDetector / delta;
        EventBus.Distribution(new EventInputSummary(EventInputSummary.DRIVE_INPUT_SUMMARY, Json.Write(summary)));
        if (times.Count > 0)
        {
            EventBus.Distribution(new EventInputSummary(EventInputSummary.END_TO_ENF_TIME, times));
        }

        return summary;
    }
}
