namespace Velto.Drive;

/// <summary>A preset pose of one hand and its arm, as local Euler angles in degrees. Pose files are its JSON form.</summary>
public sealed class HandGestureResult
{
    /// <summary>Whether the pose takes over the arm as well as the fingers. The loader sets it, not the file.</summary>
    public bool IsLockArm;

    public Vector3 Hand, UpperArm, LowerArm;
    public Vector3 ThumbProximal, ThumbIntermediate, ThumbDistal;
    public Vector3 IndexProximal, IndexIntermediate, IndexDistal;
    public Vector3 MiddleProximal, MiddleIntermediate, MiddleDistal;
    public Vector3 RingProximal, RingIntermediate, RingDistal;
    public Vector3 LittleProximal, LittleIntermediate, LittleDistal;

    /// <summary>The hand and fingers of one side as they stand on a rig.</summary>
    public static HandGestureResult FromHand(Animator rig, BodySide side)
    {
        Vector3[] angles = [.. side.Fingers.Select(bone => rig.GetBone(bone)?.LocalEulerAngles ?? Vector3.Zero)];
        var result = new HandGestureResult { Hand = rig.GetBone(side.Hand)!.LocalEulerAngles };
        (result.ThumbProximal, result.ThumbIntermediate, result.ThumbDistal) = (angles[0], angles[1], angles[2]);
        (result.IndexProximal, result.IndexIntermediate, result.IndexDistal) = (angles[3], angles[4], angles[5]);
        (result.MiddleProximal, result.MiddleIntermediate, result.MiddleDistal) = (angles[6], angles[7], angles[8]);
        (result.RingProximal, result.RingIntermediate, result.RingDistal) = (angles[9], angles[10], angles[11]);
        (result.LittleProximal, result.LittleIntermediate, result.LittleDistal) = (angles[12], angles[13], angles[14]);
        return result;
    }

    /// <summary>In the order of <see cref="BodySide.Fingers"/>.</summary>
    public Vector3[] FingerAngles() =>
    [
        ThumbProximal, ThumbIntermediate, ThumbDistal,
        IndexProximal, IndexIntermediate, IndexDistal,
        MiddleProximal, MiddleIntermediate, MiddleDistal,
        RingProximal, RingIntermediate, RingDistal,
        LittleProximal, LittleIntermediate, LittleDistal,
    ];

    public void PoseFingers(Animator rig, BodySide side) => Turn(rig, side.Fingers, FingerAngles());

    public void PoseArm(Animator rig, BodySide side) => Turn(rig, side.Arm, [UpperArm, LowerArm, Hand]);

    private static void Turn(Animator rig, IReadOnlyList<HumanoidBone> bones, ReadOnlySpan<Vector3> angles)
    {
        for (int i = 0; i < bones.Count; i++)
        {
            rig.GetBone(bones[i])?.LocalEulerAngles = angles[i];
        }
    }
}
