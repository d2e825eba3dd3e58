namespace Velto.Drive;

/// <summary>One frame of the body: local bone rotations in <see cref="PoseSlots"/> order, the root's place and a few flags.</summary>
public sealed class Pose(long ts) : ITimedFrame
{
    public bool IsKeyFrame;
    public Quaternion[] jointRotations = new Quaternion[PoseSlots.Count];
    public Vector3[] jointPositions = new Vector3[PoseSlots.Count];
    public Vector3 rootPosition;

    // Whether the wrist was tracked in this frame.
    public bool received_L;
    public bool received_R;

    public int LeftHandGesture;
    public int RightHandGesture;

    // Whether the segment touches the avatar's head or chest.
    public bool IsCollisionLeftHand;
    public bool IsCollisionRightHand;
    public bool IsCollisionLeftLowerArm;
    public bool IsCollisionRightLowerArm;
    public bool IsCollisionLeftUpperArm;
    public bool IsCollisionRightUpperArm;

    public long Timestamp { get; set; } = ts;

    public bool IsResetFrame { get; set; }

    /// <summary>The local rotation of one of <see cref="PoseSlots.Bones"/>.</summary>
    public ref Quaternion this[HumanoidBone bone] => ref jointRotations[PoseSlots.Of(bone)];

    public static Pose CreateResetPose() => new(TimeUtils.GetTimeStamp()) { IsResetFrame = true };

    public static Pose CreateFromRudp(VeltoDriveData? data)
    {
        if (data is null)
        {
            DebugTool.Log("create pose From Rudp data: VeltoDriveData is null, create an empty pose with current timestamp", true);
        }

        return new Pose(data?.timeStamps[0] ?? TimeUtils.GetTimeStamp()) { IsKeyFrame = true };
    }

    public static Pose CreateFromNeurin() => new(TimeUtils.GetTimeStamp());

    public static Pose CreateFromZeroUdpData(ZeroUdpData data) => new(data.Ts);

    /// <summary>A copy stamped <paramref name="delta"/> seconds later, which is no key frame.</summary>
    public static Pose CreateInterpolationPose(Pose from, float delta)
    {
        var copy = (Pose)from.MemberwiseClone();
        copy.Timestamp += (int)(delta * 1000);
        copy.IsKeyFrame = false;
        copy.jointRotations = [.. from.jointRotations];
        copy.jointPositions = [.. from.jointPositions];
        return copy;
    }

    public bool isDoubleHandsGesture() =>
        LeftHandGesture == RightHandGesture && LeftHandGesture is (int)HandGestures.doubleHandShowHeart or >= 1000;

    public ref bool ReceivedOn(BodySide side) => ref side.IsLeft ? ref received_L : ref received_R;

    /// <summary>The collision flag of an upper arm, a lower arm or a hand.</summary>
    public ref bool CollisionOf(HumanoidBone segment)
    {
        switch (segment)
        {
            case HumanoidBone.LeftUpperArm: return ref IsCollisionLeftUpperArm;
            case HumanoidBone.LeftLowerArm: return ref IsCollisionLeftLowerArm;
            case HumanoidBone.LeftHand: return ref IsCollisionLeftHand;
            case HumanoidBone.RightUpperArm: return ref IsCollisionRightUpperArm;
            case HumanoidBone.RightLowerArm: return ref IsCollisionRightLowerArm;
            case HumanoidBone.RightHand: return ref IsCollisionRightHand;
            default: throw new ArgumentOutOfRangeException(nameof(segment), segment, "Only arm segments collide.");
        }
    }

    /// <summary>Takes the local rotations of those of the bones that the rig has.</summary>
    public void ReadFrom(Animator rig, IReadOnlyList<HumanoidBone> bones)
    {
        for (int i = 0; i < bones.Count; i++)
        {
            if (rig.GetBone(bones[i]) is { } bone)
            {
                this[bones[i]] = bone.LocalRotation;
            }
        }
    }
}
