namespace Velto.Engine;

/// <summary>An animator's goals for its feet. After the clips of each frame they start at the feet, listeners move them, and the legs follow.</summary>
public sealed class FootGoals : Component
{
    private static readonly HumanoidBone[] Feet = [HumanoidBone.RightFoot, HumanoidBone.LeftFoot];

    private readonly Dictionary<HumanoidBone, IkGoal> _goals = Feet.ToDictionary(foot => foot, _ => new IkGoal());

    public event Action? Pass;

    public override int Order => 1000;

    /// <summary>A goal's rotation is that of the sole: identity stands flat and points along +z.</summary>
    public IkGoal this[HumanoidBone foot] => _goals[foot];

    protected override void OnAnimate()
    {
        if (Owner.Get<Animator>() is not { HasValidRig: true } rig)
        {
            return;
        }

        foreach ((HumanoidBone foot, IkGoal goal) in _goals)
        {
            (goal.Position, goal.Rotation) = (rig.GetBone(foot)!.Position, SoleRotation(rig, foot));
        }

        Pass?.Invoke();
        foreach ((HumanoidBone foot, IkGoal goal) in _goals.Where(each => each.Value.PositionWeight + each.Value.RotationWeight > 0))
        {
            Limb leg = Limb.EndingIn(rig, foot);
            Quaternion sole = goal.Turned(SoleRotation(rig, foot), 1);
            leg.Reach(leg.End.Position + goal.Pull(leg.End.Position, 1));
            leg.End.Rotation = sole * rig.Rig![foot]!.Rotation;
        }
    }

    private static Quaternion SoleRotation(Animator rig, HumanoidBone foot) => rig.GetBone(foot)!.Rotation * rig.Rig![foot]!.Rotation.Inverted;
}
