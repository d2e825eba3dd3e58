namespace Velto.Drive;

/// <summary>Makes an avatar's key poses: from a drive frame, or at rest.</summary>
public sealed class PoseSolver
{
    private readonly AvatarCalculator _avatarCalculator = new();
    private SceneObject? _avatar;

    /// <summary>Binds the hidden skeleton that the solvers turn, and destroys the one before.</summary>
    public void SetTargetAvatar(SceneObject skeleton, AvatarControllerParams controllerParams)
    {
        if (skeleton == _avatar)
        {
            Log.Warning("Set the same avatar with previous");
            return;
        }

        _avatar?.Destroy();
        _avatar = skeleton;
        _avatarCalculator.Initialize(skeleton, controllerParams);
    }

    public void SetControllerParams(AvatarControllerParams controllerParams) => _avatarCalculator.SetControllerParams(controllerParams);

    public Pose UpdateDriveData(VeltoDriveData data)
    {
        Pose pose = Pose.CreateFromRudp(data);
        _avatarCalculator.Calculate(data, pose);
        return pose;
    }

    public void CalculateHand(VeltoDriveData data, Pose pose, bool onlySaveFinger) =>
        _avatarCalculator.CalculateHand(data, pose, onlySaveFinger);

    /// <summary>The rest pose, marked as a reset frame.</summary>
    public Pose Reload()
    {
        Pose pose = Pose.CreateResetPose();
        _avatarCalculator.Reload(pose);
        return pose;
    }
}
