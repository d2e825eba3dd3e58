/*
 * Answers where a bone is, or how strong a morph is, at any moment of a motion. The public getters
 * take a frame or seconds and lead to BoneAt or MorphAt, which find the keys around that moment
 * through KeySearch.Span. Progress turns the moment into a share of the gap, and the earlier key's
 * interpolators bend that share before the values are blended. The search relies on each list
 * being sorted by frame.
 */
namespace Velto.Drive;

/// <summary>The bone and morph keys of a motion by name, sorted by frame. Between two keys the earlier one's curves ease.</summary>
public sealed class MmdMotion
{
    public const int FramesPerSecond = 30;

    public string Name { get; init; } = "";

    /// <summary>The frame of the last key.</summary>
    public int Length { get; init; }

    public Dictionary<string, List<KeyValuePair<int, BoneKeyframe>>> BoneMotions { get; init; } = [];

    public Dictionary<string, List<KeyValuePair<int, MorphKeyframe>>> MorphMotions { get; init; } = [];

    public bool IsBoneRegistered(string name) => BoneMotions.ContainsKey(name);

    public bool IsMorphRegistered(string name) => MorphMotions.ContainsKey(name);

    public BonePose GetBonePose(string boneName, int frame) => BoneAt(boneName, frame);

    /// <summary>
    /// The product stays fractional, so 0.55 seconds asks for frame 16.5 and is blended between
    /// keys.
    /// </summary>
    public BonePose GetBonePose(string boneName, double seconds) => BoneAt(boneName, seconds * FramesPerSecond);

    public MorphPose GetMorphPose(string morphName, int frame) => MorphAt(morphName, frame);

    public MorphPose GetMorphPose(string morphName, double seconds) => MorphAt(morphName, seconds * FramesPerSecond);

    /// <summary>
    /// With keys at 10 and 20, frame 15 gives 0.5. Equal ends return 0, since dividing by their gap
    /// would give NaN or infinity.
    /// </summary>
    private static float Progress(int from, int to, double frame) => from == to ? 0 : (float)((frame - from) / ((double)to - from));

    private BonePose BoneAt(string name, double frame)
    {
        // An unknown name and an empty key list both give the neutral pose, so callers need not
        // check IsBoneRegistered first.
        if (BoneMotions.GetValueOrDefault(name) is not { Count: > 0 } keys)
        {
            return new BonePose(Vector3.Zero, Quaternion.Identity);
        }

        ((int from, BoneKeyframe previous), (int to, BoneKeyframe next)) = KeySearch.Span(keys, frame);
        if (from == to)
        {
            return new BonePose(previous.Translation, previous.Rotation);
        }

        float t = Progress(from, to, frame);
        var eased = new Vector3(
            previous.XInterpolator.Calculate(t), previous.YInterpolator.Calculate(t), previous.ZInterpolator.Calculate(t));
        return new BonePose(
            Vector3.Lerp(previous.Translation, next.Translation, eased),
            Quaternion.LerpClamped(previous.Rotation, next.Rotation, previous.RInterpolator.Calculate(t)));
    }

    private MorphPose MorphAt(string name, double frame)
    {
        if (MorphMotions.GetValueOrDefault(name) is not { Count: > 0 } keys)
        {
            return new MorphPose(0);
        }

        ((int from, MorphKeyframe previous), (int to, MorphKeyframe next)) = KeySearch.Span(keys, frame);
        return new MorphPose(float.Lerp(previous.Weight, next.Weight, previous.WInterpolator.Calculate(Progress(from, to, frame))));
    }
}
