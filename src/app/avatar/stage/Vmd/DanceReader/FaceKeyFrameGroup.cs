using Key = Velto.Drive.VMD.FaceKeyFrame;

namespace Velto.Drive;

/// <summary>The keys of one morph, sorted by frame, and which of them lie around the frame that was last looked up.</summary>
public sealed class FaceKeyFrameGroup(string morphName)
{
    private static readonly Func<Key, long> FrameOf = key => key.FrameNumber;

    private LookupCache _cache;

    public string MorphName => morphName;

    public List<Key> FaceKeyFrames { get; } = [];

    public Key? CurrentMorphKeyFrame { get; private set; }

    public Key? LastMorphKeyFrame { get; private set; }

    public Key? NextMorphKeyFrame { get; private set; }

    /// <summary>Moves the group to a frame, and answers the key that is exactly on it.</summary>
    public Key? GetKeyFrame(int frameNumber) =>
        _cache.IsNextFrame(frameNumber) ? GetKeyFrameUsingCash(frameNumber) : GetKeyFrameWithoutCash(frameNumber);

    public Key? GetKeyFrameWithoutCash(int frameNumber)
    {
        (LastMorphKeyFrame, NextMorphKeyFrame) = KeySearch.Around(FaceKeyFrames, frameNumber, FrameOf);
        return CurrentMorphKeyFrame = LastMorphKeyFrame?.FrameNumber == frameNumber ? LastMorphKeyFrame : null;
    }

    /// <summary>Only for the frame after the one last looked up.</summary>
    public Key? GetKeyFrameUsingCash(int frameNumber)
    {
        if (NextMorphKeyFrame is not { } next)
        {
            return null;
        }

        CurrentMorphKeyFrame = next.FrameNumber == frameNumber ? next : null;
        if (CurrentMorphKeyFrame is not null)
        {
            (LastMorphKeyFrame, NextMorphKeyFrame) = (next, KeySearch.Around(FaceKeyFrames, frameNumber, FrameOf).Next);
        }

        return CurrentMorphKeyFrame;
    }
}
