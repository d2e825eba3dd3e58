using static Velto.Engine.HumanoidBone;

namespace Velto.Drive;

/// <summary>The humanoid's bones as a tree, in which the eyes and the jaw hang from nothing.</summary>
public static class SkeletonTree
{
    public static readonly HumanoidBone[] ValidBones =
    [
        Head, LeftEye, RightEye, .. BoneGroups.LeftHandBones, .. BoneGroups.RightHandBones, .. BoneGroups.Span(Hips, Chest), UpperChest,
        .. BoneGroups.Span(Neck, RightLowerArm), LeftToes, RightToes,
    ];

    public static HumanoidBone? GetParent(HumanoidBone bone) => bone is LeftEye or RightEye or Jaw ? null : HumanoidBones.ParentOf(bone);

    public static IEnumerable<HumanoidBone> GetChildren(HumanoidBone bone) => HumanoidBones.ParentsFirst.Where(child => GetParent(child) == bone);
}
