namespace Velto.Drive;

// What is kept only while a file is being read.
public sealed partial class VmdReader
{
    /// <summary>One bone record, with the four rows of its curves as they are stored.</summary>
    public sealed record VmdBone(
        string BoneName, int NFrame, Vector3 Translation, Quaternion Rotation,
        byte[] XInterpolator, byte[] YInterpolator, byte[] ZInterpolator, byte[] RInterpolator);

    public sealed record VmdMorph(string MorphName, int NFrame, float Weight);

    /// <summary>Collects keys by name and frame, in whatever order they come.</summary>
    private sealed class TempMmdMotion
    {
        public string Name { get; init; } = "";

        public int Length { get; private set; }

        public Dictionary<string, SortedDictionary<int, BoneKeyframe>> BoneMotions { get; } = [];

        public Dictionary<string, SortedDictionary<int, MorphKeyframe>> MorphMotions { get; } = [];

        public BoneKeyframe GetOrCreateBoneKeyFrame(string boneName, int frame) => GetOrCreate(BoneMotions, boneName, frame);

        public MorphKeyframe GetOrCreateMorphKeyFrame(string morphName, int frame) => GetOrCreate(MorphMotions, morphName, frame);

        public MmdMotion BuildMmdMotion() => new()
        {
            Name = Name,
            Length = Length,
            BoneMotions = BoneMotions.ToDictionary(bone => bone.Key, bone => bone.Value.ToList()),
            MorphMotions = MorphMotions.ToDictionary(morph => morph.Key, morph => morph.Value.ToList()),
        };

        private T GetOrCreate<T>(Dictionary<string, SortedDictionary<int, T>> motions, string name, int frame)
            where T : new()
        {
            Length = Math.Max(Length, frame);
            SortedDictionary<int, T> keys = motions.GetValueOrDefault(name) ?? (motions[name] = []);
            return keys.TryGetValue(frame, out T? key) ? key : keys[frame] = new T();
        }
    }
}
