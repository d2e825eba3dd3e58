/*
 * Binds one Animator and one settings record to three solvers, then routes work to them. Calculate
 * fills a pose from drive data and Reload fills it with resting values; both write into the
 * caller's pose. Initialize has to run first, because it gives the solvers their rig.
 */
namespace Velto.Drive;

/// <summary>Runs the solvers that share an avatar's hidden skeleton, in their order: body, then hands.</summary>
public sealed class AvatarCalculator
{
    private readonly BodyCalculatorVelto _bodyCalculatorUpperBody = new();
    private readonly NeurinCalculator _neurinCalculator = new();
    private readonly HandCalByDriveData _handCalByDriveData = new();
    private AvatarControllerParams _avatarControllerParams = new();

    public void Initialize(SceneObject skeleton, AvatarControllerParams controllerParams)
    {
        // Checked before anything is assigned, so a skeleton without an Animator throws and leaves
        // the earlier binding intact.
        Animator rig = skeleton.Get<Animator>() ?? throw new ArgumentException("The skeleton has no humanoid rig.", nameof(skeleton));
        _avatarControllerParams = controllerParams;
        _bodyCalculatorUpperBody.InitializeBody(rig, controllerParams);
        _neurinCalculator.Init(rig, controllerParams);
        _handCalByDriveData.Initialize(rig, controllerParams);
    }

    public void SetControllerParams(AvatarControllerParams controllerParams)
    {
        _avatarControllerParams = controllerParams;
        _bodyCalculatorUpperBody.SetControllerParams(controllerParams);
        _neurinCalculator.SetControllerParams(controllerParams);
        _handCalByDriveData.SetControllerParams(controllerParams);
    }

    public void Calculate(VeltoDriveData data, Pose pose)
    {
        // With another pose source the pose stays as it came; slots still unfilled make
        // FKController keep those bones' rotations.
        if (_avatarControllerParams.SourcePose == AvatarControllerParams.SourcePoseFromRudp)
        {
            _bodyCalculatorUpperBody.Calculate(data, pose);
            CalculateHand(data, pose, onlySaveFinger: false);
        }
    }

    public void CalculateHand(VeltoDriveData data, Pose pose, bool onlySaveFinger) =>
        _handCalByDriveData.Calculate(data, pose, onlySaveFinger);

    public void Reload(Pose pose)
    {
        // The drive mode picks which solver supplies the resting body; the hands follow in both
        // cases.
        if (_avatarControllerParams.DriveMode == AvatarControllerParams.ModeDancing)
        {
            _neurinCalculator.Reload(pose);
        }
        else
        {
            _bodyCalculatorUpperBody.SetPoseToDefault(pose);
        }

        _handCalByDriveData.Reload(pose);
        pose.IsResetFrame = true;
    }
}
