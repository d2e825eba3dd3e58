using static Velto.Engine.HumanoidBone;

namespace Velto.Drive;

/// <summary>
/// Turns external capture data into poses, mirrored left to right, by posing a hidden rig and reading it back.
/// There is one rig for the whole process: the avatar bound last. Main thread only.
/// </summary>
public static class ZeroBvhCalculator
{
    private const int FirstRotation = 3;
    private const int UnsmoothedFrames = 2;

    /// <summary>The bone that each of a datagram's rotations drives, sides already crossed.</summary>
    private static readonly HumanoidBone[] BoneOfRotation =
    [
        Head, Spine,
        RightShoulder, RightUpperArm, RightLowerArm, RightHand,
        LeftShoulder, LeftUpperArm, LeftLowerArm, LeftHand,
        Hips, RightUpperLeg, RightLowerLeg, RightFoot, LeftUpperLeg, LeftLowerLeg, LeftFoot,
        .. BodySide.Right.Fingers, .. BodySide.Left.Fingers,
    ];

    private static Animator? _targetAnimator;
    private static OutPutBone[] _parentsFirst = [];
    private static Quaternion[] _previous = [];
    private static int _framesSeen;

    /// <summary>Binds a rig, whose present pose is what identity rotations stand for. Bones that it lacks are skipped.</summary>
    public static void SetTargetAvatar(Animator animator)
    {
        _targetAnimator = animator;
        _parentsFirst =
        [
            .. from bone in HumanoidBones.ParentsFirst
               let rotationIndex = Array.IndexOf(BoneOfRotation, bone)
               let transform = animator.GetBone(bone)
               where rotationIndex >= 0 && transform is not null
               select new OutPutBone(rotationIndex, transform, transform.Rotation),
        ];
    }

    /// <summary>The frame's pose, each rotation averaged with the frame before; null while no rig is bound.</summary>
    public static Pose? Calculate(ZeroUdpData zeroData)
    {
        if (_targetAnimator is not { IsAlive: true })
        {
            return null;
        }

        Pose pose = Pose.CreateFromZeroUdpData(zeroData);
        (float x, float y) = (zeroData.Data[0], zeroData.Data[1]);
        pose.rootPosition = PacketScreen.IsSound(x) && PacketScreen.IsSound(y) ? new Vector3(x, y, 0) : Vector3.Zero;
        Quaternion[] rotations = CalculateZeroData(zeroData.Data);
        for (int slot = 0; slot < PoseSlots.Count; slot++)
        {
            pose.jointRotations[slot] =
                _framesSeen < UnsmoothedFrames ? rotations[slot] : PoseSlots.Blend(_previous[slot], rotations[slot], 0.5f);
        }

        _previous = rotations;
        _framesSeen = Math.Min(_framesSeen + 1, UnsmoothedFrames);
        return pose;
    }

    /// <summary>The local rotations, in pose slot order, that one frame of capture data gives.</summary>
    public static Quaternion[] CalculateZeroData(float[] data)
    {
        var pose = new Pose(0);
        if (_targetAnimator is { IsAlive: true })
        {
            foreach (OutPutBone bone in _parentsFirst)
            {
                UpdateQFromQ(data, bone);
            }

            pose.ReadFrom(_targetAnimator, PoseSlots.Bones);
        }

        return pose.jointRotations;
    }

    private static void UpdateQFromQ(float[] data, OutPutBone bone)
    {
        int at = FirstRotation + 4 * bone.RotationIndex;
        var mirrored = new Quaternion(data[at], -data[at + 1], -data[at + 2], data[at + 3]);
        if (PoseSlots.IsFilled(mirrored))
        {
            bone.BoneTransform.Rotation = Quaternion.Normalize(mirrored) * bone.InitQ;
        }
    }

    private sealed record OutPutBone(int RotationIndex, Transform BoneTransform, Quaternion InitQ);
}
