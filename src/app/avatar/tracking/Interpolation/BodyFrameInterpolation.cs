namespace Velto.Drive;

/// <summary>Paces key poses, and holds an arm still while it touches the avatar's head or chest.</summary>
public sealed class BodyFrameInterpolation(AvatarControllerParams controllerParams) : FrameInterpolation<Pose>(controllerParams)
{
    private readonly ArmHold[] _arms = [new(BodySide.Left), new(BodySide.Right)];

    private int TargetDriveQueueLength => RealFps < 36 ? 2 : 4;

    /// <summary>The next pose to show. While too many wait, an in-between pose is skipped to catch up.</summary>
    public override Pose? GetNextDataForDrive()
    {
        bool isBehind = DriveQueueLength > TargetDriveQueueLength;
        Pose? next = base.GetNextDataForDrive();
        if (!isBehind || next!.IsKeyFrame)
        {
            return next;
        }

        Log.Debug($"too many frame [{DriveQueueLength}] in drive queue, fast-forward to next frame");
        return base.GetNextDataForDrive();
    }

    protected override Pose Blend(Pose start, Pose end, float elapsed, float length)
    {
        Pose pose = Pose.CreateInterpolationPose(start, elapsed / 1000);
        pose.IsKeyFrame = elapsed == 0;
        float t = elapsed / length;
        pose.rootPosition = (end.rootPosition - start.rootPosition) * t + start.rootPosition;
        for (int slot = 0; slot < PoseSlots.Count; slot++)
        {
            pose.jointRotations[slot] = PoseSlots.Blend(start.jointRotations[slot], end.jointRotations[slot], t);
        }

        HoldCollidingArms(pose, end);
        return pose;
    }

    // On a display of 30 frames a second the keys are handed over, and an arm that was held only in between passes into the head.
    protected override void OnHandOver(Pose key) => HoldCollidingArms(key, key);

    private void HoldCollidingArms(Pose pose, Pose key)
    {
        foreach (ArmHold arm in _arms)
        {
            arm.Apply(pose, key);
        }
    }
}
