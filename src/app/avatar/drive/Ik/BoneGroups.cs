/*
 * Names the bone lists that the pose and inverse kinematics code loops over, and maps a bone
 * number to its body part. Most lists are cut from the HumanoidBone enum by Span, so they depend
 * on the order of its numbers. Later lists are built from earlier ones, and static fields are
 * initialised from top to bottom, so a list must stay below those it uses.
 */
using static Velto.Engine.HumanoidBone;

namespace Velto.Drive;

/// <summary>Sets of humanoid bones.</summary>
public static class BoneGroups
{
    /// <summary>The length of an array by bone number, with one spare entry.</summary>
    public const int NumberOfBones = HumanoidBones.Count + 1;

    public static readonly HumanoidBone[] SpineBones = [Spine, Chest, UpperChest, Neck, Head];
    public static readonly HumanoidBone[] ArmBones = Span(LeftUpperArm, RightHand);
    public static readonly HumanoidBone[] LowerArmBones = Span(LeftLowerArm, RightHand);
    public static readonly HumanoidBone[] Hands = [LeftHand, RightHand];
    public static readonly HumanoidBone[] Elbows = [LeftLowerArm, RightLowerArm];
    public static readonly HumanoidBone[] IKTargetBones = [Hips, .. ArmBones];
    public static readonly HumanoidBone[] ShoulderParentBones = [.. Span(Hips, Chest), UpperChest, .. Span(Neck, RightUpperArm)];
    public static readonly HumanoidBone[] PoseUpperBones = [Spine, Chest, UpperChest, .. Span(LeftShoulder, RightUpperArm)];
    public static readonly HumanoidBone[] PartialPoseBones = [Spine, Chest, UpperChest, .. Span(Neck, RightHand)];
    public static readonly HumanoidBone[] PoseAllBones = [.. Span(Hips, Chest), UpperChest, .. Span(Neck, Jaw)];
    public static readonly HumanoidBone[] LeftHandBones = [LeftHand, .. BodySide.Left.Fingers];
    public static readonly HumanoidBone[] RightHandBones = [RightHand, .. BodySide.Right.Fingers];
    public static readonly HumanoidBone[][] HandBones = [LeftHandBones, RightHandBones];
    public static readonly HumanoidBone[] PoseArmBones = Span(LeftShoulder, RightHand);
    /// <summary>
    /// Starts at the hips, so the variants of PoseRotBones without the legs lose the hips as well.
    /// </summary>
    public static readonly HumanoidBone[] PoseLegBones = Span(Hips, RightLowerLeg);
    public static readonly HumanoidBone[] PoseAllRotBones = [.. PoseLegBones, Spine, Chest, UpperChest, Neck, .. PoseArmBones];

    /// <summary>All; without the legs; without the arms; without both.</summary>
    public static readonly HumanoidBone[][] PoseRotBones =
    [
        PoseAllRotBones, [.. PoseAllRotBones.Except(PoseLegBones)], [.. PoseAllRotBones.Except(PoseArmBones)],
        [.. PoseAllRotBones.Except(PoseLegBones).Except(PoseArmBones)],
    ];

    /// <summary>
    /// The position in this array is the part number in BoneToPart. That search takes the last
    /// match, so a hand bone that is also in the body list counts as hand; a bone in no list gives
    /// -1, which is raised to 0.
    /// </summary>
    public static readonly HumanoidBone[][] BonesToEstimate = [PoseAllBones, .. HandBones];
    public static readonly HumanoidBone[][] BonesToRotate = [PoseAllRotBones, .. HandBones];

    /// <summary>By bone number: 0 for the body, 1 for the left hand, 2 for the right.</summary>
    public static readonly int[] BoneToPart =
        [.. Enumerable.Range(0, NumberOfBones).Select(bone => Math.Max(0, Array.FindLastIndex(BonesToEstimate, part => part.Contains((HumanoidBone)bone))))];

    /// <summary>
    /// Both ends are included: from number 5 to 8 the count is 8 - 5 + 1 = 4, giving 5, 6, 7 and 8.
    /// A last bone more than one below the first makes Range throw.
    /// </summary>
    internal static HumanoidBone[] Span(HumanoidBone first, HumanoidBone last) => [.. Enumerable.Range(0, last - first + 1).Select(i => first + i)];
}
