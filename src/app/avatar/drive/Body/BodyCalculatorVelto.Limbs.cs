/*
 * Turns the arm bones from the filtered joints and sets the order for the whole upper body.
 * PoseWorldUpdate settles the chest state first, because TurnTorso depends on it, and turns the
 * head after the torso that carries it. Within an arm, TurnSegment goes from the shoulder
 * outwards, since the forearm's local rotation is computed from the world rotation its parent has
 * just been given.
 */
using static Velto.Drive.PoseDefault;

namespace Velto.Drive;

// The order in which the bones are turned, and the arms.
public sealed partial class BodyCalculatorVelto
{
    private void PoseWorldUpdate(Pose pose)
    {
        CheckSpineState();
        TurnArm(BodySide.Left, _leftArm, pose);
        TurnArm(BodySide.Right, _rightArm, pose);
        TurnTorso();
        TurnHeadAndNeck();
    }

    private void TurnArm(BodySide side, Limb arm, Pose pose)
    {
        arm.CheckState();
        _rig.GetBone(side.Shoulder)?.LocalRotation = Quaternion.Identity;
        TurnSegment(arm.Root, arm.Middle, rest: DefaultAPose.UpperArm(side, Tuning.ArmLockRate));
        TurnSegment(arm.Middle, arm.End, rest: side.IsLeft ? DefaultResetPose.LeftLowerArm : DefaultResetPose.RightLowerArm);
        // Drive needs the hand and both its tips to be visible, along with the shoulder.
        pose.ReceivedOn(side) = arm.End.State == StateNeedDrive;
    }

    /// <summary>
    /// A joint in StateNeedDrop matches neither branch, so its bone and easing factor stay as they
    /// are.
    /// </summary>
    private void TurnSegment(JointPoint joint, JointPoint child, Quaternion rest)
    {
        Transform bone = joint.Transform!;
        if (joint.State == StateNeedDrive)
        {
            joint.IncrementalSlerp();
            EaseTo(bone, RelativeTo(bone.Parent!, Aim(joint, child.Pos3D, Vector3.Up)), joint.Slerp);
        }
        else if (joint.State == StateNeedReset)
        {
            joint.Decrement();
            EaseTo(bone, rest, joint.Slerp);
        }
    }

    private void EaseTo(Transform bone, Quaternion localRotation, float factor) =>
        bone.LocalRotation = Tuning.QFilter ? Quaternion.SlerpClamped(bone.LocalRotation, localRotation, factor) : localRotation;

    /// <summary>The world rotation that points a joint's bone at a tracked position.</summary>
    private static Quaternion Aim(JointPoint joint, Vector3 target, Vector3 upHint) =>
        Quaternion.LookRotation(Vector3Utils.Direction(Scaling(target - joint.Pos3D)), upHint) * joint.Offset;

    /// <summary>
    /// World rotation is parent times local, so multiplying by the parent's inverse leaves the
    /// local part.
    /// </summary>
    private static Quaternion RelativeTo(Transform parent, Quaternion worldRotation) => parent.Rotation.Inverted * worldRotation;
}
