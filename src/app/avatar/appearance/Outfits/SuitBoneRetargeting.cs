using Velto.Vrm;

namespace Velto.Drive;

/// <summary>Gives an outfit's own rig the pose of the body that wears it.</summary>
public sealed class SuitBoneRetargeting : Component
{
    public Transform? src;

    [NotCloned]
    private readonly HumanoidPose _pose = new();

    /// <summary>
    /// The body is fully posed by the time of the springs; the outfit's own constraints and springs must come after this.
    /// </summary>
    public override int Order => -200;

    // The wearer first: the model made last may be one whose choice was overtaken and which is gone, and would leave the outfit unposed.
    protected override void OnStart() => src = Owner.GetInParent<SuitManager>()?.root?.Parent ?? SuitManager.sourceModel;

    protected override void OnSprings()
    {
        if (src is not { IsAlive: true } || src.Owner.Get<Animator>() is not { } body || Owner.Get<Animator>() is not { } own)
        {
            return;
        }

        // A pose is relative to its rig, and an outfit arrives unturned and unscaled however its wearer stands.
        Transform.SetPositionAndRotation(src.Position, src.Rotation);
        Transform.LocalScale = Transform.IsWithin(src) ? Vector3.One : Transform.LocalScale;
        _pose.ReadFrom(body, withPlacement: false);
        _pose.WriteTo(own);
        Owner.Get<VrmInstance>()?.Step(lookAt: false, expressions: false);
    }
}
