using static System.FormattableString;

namespace Velto.Drive;

/// <summary>Follows frames through one avatar's frame loop, and reports rates and delays once a second.</summary>
public sealed class DriveStatistics(DataGather intake, AvatarControllerParams controllerParams)
{
    private const float ReportSeconds = 1;

    /// <summary>More than can wait in the interpolator. Frames with stray time stamps would otherwise stay for ever.</summary>
    private const int MaxFramesUnderWay = 64;

    private static readonly string[] ByteUnits = ["B", "KB", "MB", "GB", "TB"];

    /// <summary>Remote frames whose key poses have not reached the rig yet, by origin time, oldest first.</summary>
    private readonly OrderedDictionary<long, VeltoDriveData> _underWay = [];

    private StatisticsInfo _counts;
    private StatisticsInfo _lastCounts;
    private float _seconds;

    public StatisticsInfo Counts => _counts;

    /// <summary>The last report, as the debug overlay shows it.</summary>
    public string DebugText { get; private set; } = "";

    /// <summary>When the camera saw what the avatar now shows, in Unix milliseconds; null while it rests.</summary>
    public long? ShownCaptureTime { get; private set; }

    public bool IsReportDue => _seconds >= ReportSeconds;

    internal int FramesUnderWay => _underWay.Count;

    public static string FormatBytes(long bytes)
    {
        double value = bytes;
        int unit = 0;
        for (; value >= 1024 && unit < ByteUnits.Length - 1; unit++)
        {
            value /= 1024;
        }

        return Invariant($"{value:0.##} {ByteUnits[unit]}");
    }

    public void CountDisplayedFrame(float seconds)
    {
        _counts.DisplayFrameCount++;
        _seconds += seconds;
    }

    public void CountReceived(VeltoDriveData frame)
    {
        _counts.RecvKeyFrameCount++;
        _counts.avgInferDuration += frame.timeStamps[6] + frame.timeStamps[7] + frame.timeStamps[8];
        _counts.avgRecvDelay += frame.receiveTime - frame.timeStamps[0];
    }

    public void CountSolved(VeltoDriveData frame)
    {
        _counts.InputKeyFrameCount++;
        _underWay[frame.timeStamps[0]] = frame;
        if (_underWay.Count > MaxFramesUnderWay)
        {
            _underWay.RemoveAt(0);
        }
    }

    public void CountDriven() => _counts.PoseUpdateCount++;

    /// <summary>Counts a pose that has left the interpolator.</summary>
    public void CountOutput(Pose pose)
    {
        ShownCaptureTime = pose.IsResetFrame ? null : pose.Timestamp;
        if (!pose.IsKeyFrame)
        {
            _counts.OutputInterpolatedFrameCount++;
            return;
        }

        _counts.OutputKeyFrameCount++;
        Log.Debug($"pose.Timestamp:{pose.Timestamp}");
        if (_underWay.TryGetValue(pose.Timestamp, out VeltoDriveData? frame))
        {
            Log.Debug("pose.Timestamp ContainsKey");
            CountArrival(frame);
            return;
        }

        Log.Debug("pose.Timestamp not ContainsKey");

        // A rest pose was made from no frame, so its absence is no error. While nobody is tracked, one comes every other frame.
        if (controllerParams.SourcePose == AvatarControllerParams.SourcePoseFromRudp && !pose.IsResetFrame)
        {
            Log.Warning($"KeyFrame Stat Error: no key frame keep in the dictionary, {_underWay.Count} elements left in dictionary");
        }
    }

    /// <summary>Closes the interval: logs it and rebuilds the debug text.</summary>
    /// <returns>The displayed frames per second.</returns>
    public float Report()
    {
        (StatisticsInfo now, StatisticsInfo last, float seconds) = (_counts, _lastCounts, _seconds);
        _counts.avgInferDuration = _counts.avgRecvDelay = _counts.avgDriveLatency = _counts.avgE2EDelay = 0;
        (_lastCounts, _seconds) = (_counts, 0);

        AvatarInputSummary input = intake.Summary(seconds);
        int received = now.RecvKeyFrameCount - last.RecvKeyFrameCount;
        int shown = now.OutputKeyFrameCount - last.OutputKeyFrameCount;
        (long infer, long receive) = (Mean(now.avgInferDuration, received), Mean(now.avgRecvDelay, received));
        (long drive, long endToEnd) = (Mean(now.avgDriveLatency, shown), Mean(now.avgE2EDelay, shown));
        float display = Rate(now.DisplayFrameCount - last.DisplayFrameCount);

        DebugText = Invariant($"display fps:{display},rtc rate:{Cut(input.InputFromRtcRate)},infer:{infer}\n")
            + Invariant($"delay ms: recv={receive},drive={drive},e2e={endToEnd}\n") + MemoryText() + SourceRateText(input);
        DebugTool.Log(
            "RUDP_DATA_INFO",
            $"recv rudp:{input.InputFromRtc}, pose:{input.DrivePose}, drop:{input.DropPose}, error:{input.ErrorPoseSize}",
            true);
        DebugTool.Log(
            "DRIVE_INOUT_INFO",
            Invariant($"FPS: display:{display}, key in:{Rate(now.InputKeyFrameCount - last.InputKeyFrameCount)}, key out:{Rate(shown)}, ")
            + Invariant($"interpolated out:{Rate(now.OutputInterpolatedFrameCount - last.OutputInterpolatedFrameCount)}, ")
            + Invariant($"all drived:{Rate(now.PoseUpdateCount - last.PoseUpdateCount)}; ")
            + Invariant($"AVG_DELAY:infer:{infer}, recv:{receive}, drive:{drive}, e2e:{endToEnd}"),
            true);
        return display;

        float Rate(int count) => Cut(count / seconds);
    }

    private static long Mean(long sum, int count) => count == 0 ? 0 : sum / count;

    private static float Cut(float rate) => MathUtils.FloatReserve2DecimalPoint(rate);

    private static string MemoryText() =>
        $"mem: {FormatBytes(Environment.WorkingSet)}/{FormatBytes(GC.GetGCMemoryInfo().TotalAvailableMemoryBytes)}";

    private string SourceRateText(AvatarInputSummary input) => controllerParams.SourcePose switch
    {
        AvatarControllerParams.SourcePoseFromTarnic => Invariant($"\nzero rate:{Cut(input.InputFromTarnicRate)}"),
        AvatarControllerParams.SourcePoseFromNeurin =>
            Invariant($"\nnn rate:{Cut(input.InputFromNeurinRate)}, mp face rate{Cut(input.InputFromMpFaceDetectorRate)}"),
        _ => "",
    };

    private void CountArrival(VeltoDriveData frame)
    {
        long now = TimeUtils.GetTimeStamp();
        _counts.avgDriveLatency += now - frame.receiveTime;
        _counts.avgE2EDelay += now - frame.timeStamps[0];
        intake.PushDriveTime(frame);
        foreach (long passed in _underWay.Keys.Where(origin => origin <= frame.timeStamps[0]).ToArray())
        {
            _underWay.Remove(passed);
        }
    }
}
