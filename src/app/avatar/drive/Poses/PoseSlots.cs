namespace Velto.Drive;

/// <summary>Which slot of a <see cref="Pose"/> holds which bone. A slot of four zeros has not been filled.</summary>
public static class PoseSlots
{
    public const int Count = 55;

    /// <summary>Hips to hands.</summary>
    public static IReadOnlyList<HumanoidBone> BodyBones { get; } =
        [.. Enum.GetValues<HumanoidBone>().Where(bone => bone <= HumanoidBone.RightHand)];

    /// <summary>Every bone that a pose drives. Toes, eyes, jaw and upper chest have no slot.</summary>
    public static IReadOnlyList<HumanoidBone> Bones { get; } = [.. BodyBones, .. BodySide.Left.Fingers, .. BodySide.Right.Fingers];

    /// <summary>A body bone's slot is its number; a finger's is one more.</summary>
    public static int Of(HumanoidBone bone) => bone >= HumanoidBone.LeftThumbProximal ? (int)bone + 1 : (int)bone;

    /// <summary>Whether the value stands for a rotation at all: not zero, infinite or NaN.</summary>
    public static bool IsFilled(Quaternion rotation) => float.IsNormal(rotation.LengthSquared());

    /// <summary>Spherical interpolation that takes the filled side when only one is.</summary>
    public static Quaternion Blend(Quaternion from, Quaternion to, float t) =>
        !IsFilled(from) ? to : !IsFilled(to) ? from : Quaternion.SlerpClamped(from, to, t);
}
