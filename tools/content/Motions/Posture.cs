using Velto.Content.Avatars;
using static Velto.Engine.HumanoidBone;

namespace Velto.Content.Motions;

/// <summary>
/// One moment of a motion, on a body of ordinary proportions: local turns from the T-pose, and where hips and feet have gone.
/// Angles and places for a limb are given as for the left one, and mirrored for the right.
/// </summary>
internal sealed class Posture
{
    public const float HipsHeight = 0.89f;

    private const float Thigh = 0.36f, Shin = 0.395f;

    private static readonly Vector3 HipJoint = new(-0.07f, -0.05f, 0);
    private static readonly string[] Fingers = ["Index", "Middle", "Ring", "Little"];
    private static readonly (string Name, float Degrees)[] FingerJoints = [("Proximal", 80), ("Intermediate", 95), ("Distal", 60)];

    public Dictionary<HumanoidBone, Quaternion> Turns { get; } = [];

    /// <summary>Metres from where the hips are in the T-pose.</summary>
    public Vector3 HipsOffset { get; private set; }

    /// <summary>Of each foot that was placed: metres from where its ankle is in the T-pose, and its turn.</summary>
    public Dictionary<Side, (Vector3 Offset, Quaternion Turn)> Feet { get; } = [];

    public Quaternion this[HumanoidBone bone] => Turns.GetValueOrDefault(bone, Quaternion.Identity);

    public static HumanoidBone BoneOf(Side side, string name) => Enum.Parse<HumanoidBone>(side.Name + name);

    public Posture Pelvis(Vector3 offset, float x = 0, float y = 0, float z = 0)
    {
        (HipsOffset, Turns[Hips]) = (offset, Quaternion.Euler(x, y, z));
        return this;
    }

    /// <summary>Bends the trunk, half of it in the spine and half in the chest.</summary>
    public Posture Trunk(float x, float y, float z)
    {
        Turns[Spine] = Turns[Chest] = Quaternion.Euler(x / 2, y / 2, z / 2);
        return this;
    }

    public Posture Look(float x, float y, float z)
    {
        (Turns[Neck], Turns[Head]) = (Quaternion.Euler(new Vector3(x, y, z) * 0.4f), Quaternion.Euler(new Vector3(x, y, z) * 0.6f));
        return this;
    }

    public Posture Limb(Side side, string bone, float x, float y, float z) => Limb(side, bone, Quaternion.Euler(x, y, z));

    public Posture Limb(Side side, string bone, Quaternion turn)
    {
        Turns[BoneOf(side, bone)] = Mirrored(side, turn);
        return this;
    }

    /// <param name="curl">0 is a flat hand and 1 a fist.</param>
    public Posture Arm(Side side, ArmPlacement placement, float curl = 0.15f)
    {
        (Quaternion upperArm, Quaternion lowerArm, Quaternion hand) = placement.Solve();
        Limb(side, "UpperArm", upperArm).Limb(side, "LowerArm", lowerArm).Limb(side, "Hand", hand);
        Limb(side, "ThumbProximal", 40 * curl, -10, 10 * curl).Limb(side, "ThumbIntermediate", 25 * curl, -40 * curl, 0);
        foreach (string finger in Fingers)
        {
            Array.ForEach(FingerJoints, joint => Limb(side, finger + joint.Name, 0, 0, joint.Degrees * curl));
        }

        return this;
    }

    /// <summary>Bends the leg so that the foot gets there. The pelvis must have its place already.</summary>
    /// <param name="pitch">Degrees by which the heel is raised.</param>
    /// <param name="splay">Degrees by which the toes point outwards.</param>
    public Posture Foot(Side side, Vector3 offset, float pitch = 0, float splay = 8)
    {
        var mirror = new Vector3(side == Side.Left ? 1 : -1, 1, 1);
        Quaternion foot = Mirrored(side, Quaternion.Euler(pitch, -splay, 0));
        Feet[side] = (offset * mirror, foot);
        Vector3 ankle = (HipJoint + Vector3.Down * (Thigh + Shin) + offset) * mirror;
        Vector3 reach = this[Hips].Inverted * (ankle - HipsOffset) - HipJoint * mirror;

        // Law of cosines, for the angles of the triangle at the hip and at the ankle.
        float length = Math.Min(reach.Length(), Thigh + Shin);
        float atHip = AngleBetween(length, Thigh, Shin), atAnkle = AngleBetween(length, Shin, Thigh);
        Quaternion knees = Mirrored(side, Quaternion.Euler(0, -splay, 0));
        Quaternion upper = Quaternion.FromTo(Vector3.Down, reach) * knees * Quaternion.Euler(-atHip, 0, 0);
        Quaternion lower = Quaternion.Euler(atHip + atAnkle, 0, 0);
        (Turns[BoneOf(side, "UpperLeg")], Turns[BoneOf(side, "LowerLeg")]) = (upper, lower);
        Turns[BoneOf(side, "Foot")] = (this[Hips] * upper * lower).Inverted * foot;
        return this;
    }

    /// <summary>Goes part of the way to another posture. The places of the feet stay this one's, so that they do not slide.</summary>
    public Posture EaseInto(Posture other, float t)
    {
        HipsOffset = Vector3.Lerp(HipsOffset, other.HipsOffset, t);
        foreach (HumanoidBone bone in Turns.Keys.Union(other.Turns.Keys).ToArray())
        {
            Turns[bone] = Quaternion.SlerpClamped(this[bone], other[bone], t);
        }

        return this;
    }

    /// <summary>Does the same for both sides.</summary>
    public Posture Both(Action<Posture, Side> pose)
    {
        pose(this, Side.Left);
        pose(this, Side.Right);
        return this;
    }

    private static Quaternion Mirrored(Side side, Quaternion turn) => side == Side.Left ? turn : turn with { Y = -turn.Y, Z = -turn.Z };

    private static float AngleBetween(float first, float second, float opposite) =>
        MathF.Acos(Math.Clamp((first * first + second * second - opposite * opposite) / (2 * first * second), -1, 1)) * Maths.Rad2Deg;
}
