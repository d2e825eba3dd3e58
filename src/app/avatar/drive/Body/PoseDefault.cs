namespace Velto.Drive;

/// <summary>Constants of the body landmark solver.</summary>
public static class PoseDefault
{
    public const float VisibleThreshold = 0.55f;

    /// <summary>The joint is tracked, and its bone follows.</summary>
    public const int StateNeedDrive = 1;

    /// <summary>The joint is lost, and its bone returns to rest.</summary>
    public const int StateNeedReset = 0;

    /// <summary>The joint has only just dropped out, and its bone waits where it is.</summary>
    public const int StateNeedDrop = -1;

    /// <summary>The body landmark that feeds each of the leading <see cref="PoseJointIndex"/> slots.</summary>
    public static ReadOnlySpan<int> LandmarksToBoneSort =>
        [12, 14, 16, 20, 18, 11, 13, 15, 19, 17, 7, 2, 8, 5, 0, 24, 26, 28, 30, 32, 23, 25, 27, 29, 31];
}
