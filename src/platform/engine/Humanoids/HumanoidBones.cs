using static Velto.Engine.HumanoidBone;

namespace Velto.Engine;

/// <summary>What holds for every humanoid: which bones it must have and how they hang together.</summary>
public static class HumanoidBones
{
    public const int Count = 55;

    private static readonly HumanoidBone[][] Chains =
    [
        [Hips, Spine, Chest, UpperChest, Neck, Head, Jaw],
        [Head, LeftEye],
        [Head, RightEye],
        [Hips, LeftUpperLeg, LeftLowerLeg, LeftFoot, LeftToes],
        [Hips, RightUpperLeg, RightLowerLeg, RightFoot, RightToes],
        [UpperChest, LeftShoulder, LeftUpperArm, LeftLowerArm, LeftHand],
        [UpperChest, RightShoulder, RightUpperArm, RightLowerArm, RightHand],
        .. Fingers(LeftHand, LeftThumbProximal),
        .. Fingers(RightHand, RightThumbProximal),
    ];

    private static readonly Dictionary<HumanoidBone, HumanoidBone> Parents =
        Chains.SelectMany(chain => chain.Skip(1).Zip(chain)).ToDictionary();

    /// <summary>Every bone, each one after its parent.</summary>
    public static IReadOnlyList<HumanoidBone> ParentsFirst { get; } = [.. Chains.SelectMany(chain => chain).Distinct()];

    public static IReadOnlyList<HumanoidBone> Required { get; } =
    [
        Hips, Spine, Head,
        LeftUpperLeg, LeftLowerLeg, LeftFoot, RightUpperLeg, RightLowerLeg, RightFoot,
        LeftUpperArm, LeftLowerArm, LeftHand, RightUpperArm, RightLowerArm, RightHand,
    ];

    /// <summary>The bone's parent in a skeleton that has every bone; null for the hips.</summary>
    public static HumanoidBone? ParentOf(HumanoidBone bone) => Parents.TryGetValue(bone, out HumanoidBone parent) ? parent : null;

    private static IEnumerable<HumanoidBone[]> Fingers(HumanoidBone hand, HumanoidBone thumb) =>
        Enumerable.Range(0, 5).Select(finger => thumb + finger * 3).Select(first => new[] { hand, first, first + 1, first + 2 });
}
