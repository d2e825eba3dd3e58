namespace Velto.Drive;

/// <summary>One frame of the face: values in <see cref="BsIndex"/> order.</summary>
public sealed class BsDriveData(long timestamp, float[] blendShapes, bool isResetFrame) : ITimedFrame
{
    public BsDriveData()
        : this(0, [], false)
    {
    }

    public long Timestamp { get; set; } = timestamp;

    public float[] BlendShapes { get; set; } = blendShapes;

    public bool IsResetFrame { get; set; } = isResetFrame;

    public static BsDriveData CreateResetData() => new(TimeUtils.GetTimeStamp(), FaceValues.Neutral(), isResetFrame: true);

    /// <summary>A record <paramref name="delta"/> milliseconds later, whose values the caller fills in.</summary>
    public static BsDriveData CreateInterpolationData(BsDriveData from, float delta) =>
        new(from.Timestamp + (int)delta, [], from.IsResetFrame);

    public BsDriveData Clone() => new(Timestamp, [.. BlendShapes], IsResetFrame);
}
