namespace Velto.Drive;

/// <summary>The plainer form of the network solver: no rest pose, no landing, and no limits on the legs or the root.</summary>
public sealed class NeurinCalculator_Backup : NeurinCalculator
{
    protected override string Tag => nameof(NeurinCalculator_Backup);

    protected override float ForwardThreshold => 0.2f;

    protected override Vector3 Facing => Vector3.Back;

    protected override float Landing => 0;

    public override void SetControllerParams(AvatarControllerParams controllerParams) => KeepParams(controllerParams);

    public override Pose? Calculate() => SolveWaitingOutput();

    public override void Reload(Pose pose)
    {
    }

    protected override void SavePoseFrame(Pose pose) => ReadSkeleton(pose);
}
