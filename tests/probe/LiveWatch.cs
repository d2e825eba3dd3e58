using System.Diagnostics;
using Velto.Drive;

namespace Velto.Probe;

/// <summary>Notes, once each frame has been put up, when that was and how old the avatar's pose in it is.</summary>
internal static class LiveWatch
{
    private static bool _isWatching;

    /// <summary>The time is a <see cref="Stopwatch"/> stamp, which other processes can compare with theirs.</summary>
    public static List<(long Time, long? PoseAgeMs)> Frames { get; } = [];

    public static bool Restart()
    {
        Frames.Clear();
        if (!_isWatching)
        {
            World.Current.On(FramePhase.End, Note);
        }

        return _isWatching = true;
    }

    private static void Note()
    {
        long? captured = World.Current.Components<AvatarController>().FirstOrDefault()?.Statistics.ShownCaptureTime;
        Frames.Add((Stopwatch.GetTimestamp(), DateTimeOffset.UtcNow.ToUnixTimeMilliseconds() - captured));
    }
}
