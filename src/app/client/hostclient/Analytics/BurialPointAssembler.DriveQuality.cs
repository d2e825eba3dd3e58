using Velto.Communication;
using Velto.Drive;

namespace Velto.HostClint.Common;

// The records about how well the avatar is driven.
public static partial class BurialPointAssembler
{
    // A frame's stamps: 0 to 9 come with its packet (6 to 8 are durations), 10 is its arrival and 11 its use.
    private static readonly (string Name, Func<long[], long> Milliseconds)[] Stretches =
    [
        ("ClientTime", t => t[2] - t[0]),
        ("EncodingTime", t => t[2] - t[1]),
        ("ServerTime", t => t[5] - t[3] + t[6] + t[7] + t[8]),
        ("DecodingTime", t => t[5] - t[4]),
        ("QueueTime", t => t[6]),
        ("InferenceTime", t => t[7]),
        ("PostProcessTime", t => t[8]),
        ("DriveDelayTime", t => t[11] - t[10]),
        ("EndtoendTime", t => t[11] - t[0]),
    ];

    /// <summary>The first three carry rates, though they are named like the counts.</summary>
    public static AnalyticsRecord InputSummaryAssembler(string? json)
    {
        AvatarInputSummary summary = Json.Read<AvatarInputSummary>(json)!;
        return new()
        {
            ["InputFromRtc"] = summary.InputFromRtcRate,
            ["InputFromNeurin"] = summary.InputFromNeurinRate,
            ["InputFromTarnic"] = summary.InputFromTarnicRate,
            ["DrivePose"] = summary.DrivePose,
            ["DriveFace"] = summary.DriveFace,
            ["DropFace"] = summary.DropFace,
            ["DropPose"] = summary.DropPose,
            ["ErrorPoseSize"] = summary.ErrorPoseSize,
            ["ErrorFaceSize"] = summary.ErrorFaceSize,
        };
    }

    public static AnalyticsRecord RudpSummaryAssembler(string? json)
    {
        RudpSummary summary = Json.Read<RudpSummary>(json)!;
        return new()
        {
            ["ReceiveRate"] = summary.ReceiveRate,
            ["ReceiveDataSize"] = summary.ReceiveDataSize,
            ["ShapeRespRate"] = summary.ShapeRespRate,
            ["ErrorMaxSize"] = summary.ErrorMaxSize,
            ["ErrorMinSize"] = summary.ErrorMinSize,
            ["ErrorShapeRespRate"] = summary.ErrorShapeRespRate,
        };
    }

    public static AnalyticsRecord InputFrameStatAssembler(string? json)
    {
        FrameRateStat.Result stat = Json.Read<FrameRateStat.Result>(json)!;
        return new()
        {
            ["Duration"] = stat.duration,
            ["FrameRate"] = stat.frameRate,
            ["AvgFrameInterval"] = stat.avgFrameInterval,
            ["MaxFrameInterval"] = stat.maxFrameInterval,
            ["StandDeviation"] = stat.standDeviation,
        };
    }

    /// <summary>The mean time of each stretch of the road from camera to avatar. A frame with stamps missing counts as zeros.</summary>
    public static AnalyticsRecord EndToEndSummaryAssembler(IReadOnlyList<long[]> frames)
    {
        AnalyticsRecord record = [];
        foreach ((string name, Func<long[], long> milliseconds) in frames.Count > 0 ? Stretches : [])
        {
            record[name] = (int)frames.Average(stamps => stamps.Length < VeltoDriveData.TimeStampCount ? 0 : (int)milliseconds(stamps));
        }

        return record;
    }
}
