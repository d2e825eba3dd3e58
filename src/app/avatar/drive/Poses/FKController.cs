namespace Velto.Drive;

/// <summary>Writes poses onto an avatar's hidden forward-kinematics rig.</summary>
public sealed class FKController
{
    private Animator? _animator;

    public void SetTargetAvatar(SceneObject avatar) => _animator = avatar.Get<Animator>();

    /// <summary>Writes the pose, then the preset fingers of the two gesture codes, where they have any.</summary>
    public void Drive(Pose? pose, int left, int right)
    {
        if (pose is not null && _animator is { IsAlive: true })
        {
            DriveAvatar(_animator, pose);
            DrivePresetHandPose(_animator, left, right);
        }
    }

    /// <summary>A bone whose slot no solver filled keeps its rotation.</summary>
    public static void DriveAvatar(Animator rig, Pose pose)
    {
        for (int i = 0; i < PoseSlots.Bones.Count; i++)
        {
            HumanoidBone bone = PoseSlots.Bones[i];
            if (PoseSlots.IsFilled(pose[bone]))
            {
                rig.GetBone(bone)?.LocalRotation = pose[bone];
            }
        }

        rig.Transform.LocalPosition = pose.rootPosition;
    }

    public static void DrivePresetHandPose(Animator rig, int left, int right)
    {
        HandGestureHelper.GetResult(left, isLeftHand: true)?.PoseFingers(rig, BodySide.Left);
        HandGestureHelper.GetResult(right, isLeftHand: false)?.PoseFingers(rig, BodySide.Right);
    }
}
