namespace Velto.Drive;

/// <summary>The frame loop's counters, which only grow, and its sums of milliseconds over the present report interval.</summary>
public struct StatisticsInfo
{
    public int ReceivedLandmarkFrameCount;
    public int EmptyLandmarkFrameCount;
    public int FixedUpdateCount;
    public int WaitingFrameCount;

    /// <summary>Poses written to the rig.</summary>
    public int PoseUpdateCount;

    /// <summary>Remote body frames pulled.</summary>
    public int RecvKeyFrameCount;

    /// <summary>Key poses made from them.</summary>
    public int InputKeyFrameCount;

    public int OutputKeyFrameCount;
    public int OutputInterpolatedFrameCount;
    public int DisplayFrameCount;

    public long avgInferDuration;

    /// <summary>From the picture to the packet's arrival.</summary>
    public long avgRecvDelay;

    public long avgQueueLatency;

    /// <summary>From the packet's arrival to the rig.</summary>
    public long avgDriveLatency;

    /// <summary>From the picture to the rig.</summary>
    public long avgE2EDelay;

    public readonly StatisticsInfo Clone() => this;
}
