namespace Velto.Drive;

/// <summary>What the interpolators need to know of a frame in order to pace it.</summary>
public interface ITimedFrame
{
    /// <summary>Unix ms.</summary>
    long Timestamp { get; set; }

    /// <summary>The frame is the rest state after tracking was lost.</summary>
    bool IsResetFrame { get; }
}
