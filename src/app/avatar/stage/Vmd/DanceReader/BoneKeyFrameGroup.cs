using static Velto.Drive.VMD.BoneKeyFrame.Interpolation;
using Key = Velto.Drive.VMD.BoneKeyFrame;

namespace Velto.Drive;

/// <summary>The keys of one bone, and which of them lie around the frame that was last looked up.</summary>
public sealed class BoneKeyFrameGroup(BoneNames name)
{
    private static readonly Func<Key, long> FrameOf = key => key.FrameNumber;

    private LookupCache _cache;

    /// <summary>The names of the standard bones, by their numbers.</summary>
    public static IReadOnlyList<string> StringBoneNames { get; } = Enum.GetNames<BoneNames>()[..(int)BoneNames.None];

    public BoneNames Name => name;

    public List<Key> BoneKeyFrames { get; private set; } = [];

    /// <summary>The keys whose position is not zero.</summary>
    public List<Key> BonePositionKeyFrames { get; private set; } = [];

    /// <summary>Every key is a rotation key.</summary>
    public List<Key> BoneRotationKeyFrames => BoneKeyFrames;

    public Key? CurrentKeyFrame { get; private set; }

    public Key? LastPositionKeyFrame { get; private set; }

    public Key? NextPositionKeyFrame { get; private set; }

    public Key? LastRotationKeyFrame { get; private set; }

    public Key? NextRotationKeyFrame { get; private set; }

    public Key? NextKeyFrame =>
        NextPositionKeyFrame?.FrameNumber <= NextRotationKeyFrame?.FrameNumber || NextRotationKeyFrame is null
            ? NextPositionKeyFrame
            : NextRotationKeyFrame;

    /// <summary>The curves of the next key, which serve position and rotation alike.</summary>
    public Key.Interpolation? Interpolation => NextKeyFrame?.BoneInterpolation;

    public void AddKeyFrame(Key keyFrame)
    {
        BoneKeyFrames.Add(keyFrame);
        if (keyFrame.HasPosition)
        {
            BonePositionKeyFrames.Add(keyFrame);
        }
    }

    public void OrderByFrame() =>
        (BoneKeyFrames, BonePositionKeyFrames) = ([.. BoneKeyFrames.OrderBy(FrameOf)], [.. BonePositionKeyFrames.OrderBy(FrameOf)]);

    /// <summary>Moves the group to a frame, and answers the first key that is exactly on it.</summary>
    public Key? GetKeyFrame(int frameNumber) =>
        _cache.IsNextFrame(frameNumber) ? GetKeyFrameUsingCash(frameNumber) : GetKeyFrameWithoutCash(frameNumber);

    public Key? GetKeyFrameWithoutCash(int frameNumber)
    {
        (LastPositionKeyFrame, NextPositionKeyFrame) = KeySearch.Around(BonePositionKeyFrames, frameNumber, FrameOf);
        (LastRotationKeyFrame, NextRotationKeyFrame) = KeySearch.Around(BoneRotationKeyFrames, frameNumber, FrameOf);
        return CurrentKeyFrame = KeyAt(frameNumber);
    }

    /// <summary>Only for the frame after the one last looked up: the surrounding keys change only when a key is passed.</summary>
    public Key? GetKeyFrameUsingCash(int frameNumber)
    {
        CurrentKeyFrame = KeyAt(frameNumber);
        if (CurrentKeyFrame is { HasPosition: true })
        {
            (LastPositionKeyFrame, NextPositionKeyFrame) = (CurrentKeyFrame, KeyAfter(BonePositionKeyFrames, frameNumber));
        }

        if (CurrentKeyFrame is not null)
        {
            (LastRotationKeyFrame, NextRotationKeyFrame) = (CurrentKeyFrame, KeyAfter(BoneRotationKeyFrames, frameNumber));
        }

        return CurrentKeyFrame;
    }

    /// <summary>The eased position at the frame last looked up, from zero at frame 0 before the first key; null without keys.</summary>
    internal Vector3? EasedPosition(int frameNumber)
    {
        if (NextPositionKeyFrame is not { } next)
        {
            return LastPositionKeyFrame?.Position;
        }

        var progress = new Vector3(Along(BezierCurveNames.X), Along(BezierCurveNames.Y), Along(BezierCurveNames.Z));
        return Vector3.Lerp(LastPositionKeyFrame?.Position ?? Vector3.Zero, next.Position, progress);

        float Along(BezierCurveNames axis) => Progress(axis, frameNumber, LastPositionKeyFrame, next);
    }

    /// <summary>The same for the rotation, blended in the given way.</summary>
    internal Quaternion? EasedRotation(int frameNumber, Func<Quaternion, Quaternion, float, Quaternion> blend) =>
        NextRotationKeyFrame is { } next
            ? blend(
                LastRotationKeyFrame?.Rotation ?? Quaternion.Identity,
                next.Rotation,
                Progress(BezierCurveNames.Rotation, frameNumber, LastRotationKeyFrame, next))
            : LastRotationKeyFrame?.Rotation;

    private static Key? KeyAfter(List<Key> keys, long frameNumber) => KeySearch.Around(keys, frameNumber, FrameOf).Next;

    private Key? KeyAt(int frameNumber) =>
        KeyAfter(BoneKeyFrames, frameNumber - 1L) is { } key && key.FrameNumber == frameNumber ? key : null;

    private float Progress(BezierCurveNames curve, int frameNumber, Key? last, Key next) =>
        Maths.Clamp01(Interpolation!.GetInterpolationValue(curve, frameNumber, last?.FrameNumber ?? 0, next.FrameNumber));
}
