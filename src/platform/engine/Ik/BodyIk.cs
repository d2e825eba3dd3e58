using static Velto.Engine.HumanoidBone;

namespace Velto.Engine;

/// <summary>Bends a humanoid's finished pose towards goals, once a frame: the hips and the spine first, then the four limbs.</summary>
public sealed class BodyIk : Component
{
    private Animator? _rig;

    /// <summary>After each solve that changed something.</summary>
    public event Action? Solved;

    /// <summary>By bone: the hips stand for the body, the upper arms for the shoulders, the upper legs for the thighs; then hands and feet.</summary>
    public Dictionary<HumanoidBone, IkGoal> Effectors { get; } =
        Limb.Bones.SelectMany(limb => new[] { limb[0], limb[2] }).Prepend(Hips).ToDictionary(bone => bone, _ => new IkGoal());

    /// <summary>By the lower arm or lower leg that bends.</summary>
    public Dictionary<HumanoidBone, BendGoal> Bends { get; } = Limb.Bones.ToDictionary(limb => limb[1], _ => new BendGoal());

    /// <summary>Scales every other weight; 0 switches the solver off.</summary>
    public float Weight { get; set; } = 1;

    /// <summary>At 1 the spine does not bend for the shoulders.</summary>
    public float SpineStiffness { get; set; } = 0.5f;

    /// <summary>The share of a hand's overreach by which the body follows it up or down.</summary>
    public float PullBodyVertical { get; set; } = 0.5f;

    public float PullBodyHorizontal { get; set; }

    /// <summary>How much of its world rotation <see cref="HeadBone"/> keeps while the spine bends.</summary>
    public float KeepHeadRotation { get; set; }

    public HumanoidBone HeadBone { get; set; } = Head;

    /// <summary>The bone that the body's goal places, and at which the trunk bends.</summary>
    public HumanoidBone RootBone { get; set; } = Spine;

    protected override void OnCreate()
    {
        _rig = Owner.Get<Animator>() is { HasValidRig: true } rig ? rig : null;
        foreach ((HumanoidBone bone, IkGoal goal) in Effectors.Where(_ => _rig is not null))
        {
            Transform placed = Bone(bone == Hips ? RootBone : bone);
            (goal.Position, goal.Rotation) = (placed.Position, placed.Rotation);
        }
    }

    protected override void OnSolveIk()
    {
        if (_rig is null || Weight <= 0)
        {
            return;
        }

        // Taken before the trunk moves, so that an end without a goal stays where the pose has put it.
        Vector3[] targets = [.. Limb.Bones.Select(limb => Bone(limb[2]).Position + Pull(limb[2]))];
        Transform head = _rig.GetBone(HeadBone) ?? Bone(Head);
        Quaternion headRotation = head.Rotation;
        MoveHips(targets);
        BendSpine();
        head.Rotation = Quaternion.SlerpClamped(head.Rotation, headRotation, KeepHeadRotation);
        for (int i = 0; i < targets.Length; i++)
        {
            SolveLimb(Limb.Bones[i], targets[i]);
        }

        Solved?.Invoke();
    }

    private Transform Bone(HumanoidBone bone) => _rig!.GetBone(bone)!;

    private Vector3 Pull(HumanoidBone bone) => Effectors[bone].Pull(Bone(bone).Position, Weight);

    private void MoveHips(Vector3[] targets)
    {
        Vector3 overreach = (Overreach(LeftHand, targets[0]) + Overreach(RightHand, targets[1])) / 2;
        Vector3 vertical = Vector3.Project(overreach, Transform.Up);
        Vector3 pulled = (vertical * PullBodyVertical) + ((overreach - vertical) * PullBodyHorizontal);
        Transform root = Bone(RootBone);
        Bone(Hips).Position += Effectors[Hips].Pull(root.Position, Weight) + ((Pull(LeftUpperLeg) + Pull(RightUpperLeg)) / 2) + pulled;
        root.Rotation = Effectors[Hips].Turned(root.Rotation, Weight);
    }

    private Vector3 Overreach(HumanoidBone hand, Vector3 target)
    {
        Limb arm = Limb.EndingIn(_rig!, hand);
        return target - Vector3.MoveTowards(arm.Upper.Position, target, arm.Length);
    }

    private void BendSpine()
    {
        Transform root = Bone(RootBone);
        Vector3 trunk = ((Bone(LeftUpperArm).Position + Bone(RightUpperArm).Position) / 2) - root.Position;
        Vector3 shift = (Pull(LeftUpperArm) + Pull(RightUpperArm)) / 2 * (1 - Maths.Clamp01(SpineStiffness));
        root.Rotation = Quaternion.FromTo(trunk, trunk + shift) * root.Rotation;
    }

    private void SolveLimb(HumanoidBone[] bones, Vector3 target)
    {
        Limb limb = Limb.EndingIn(_rig!, bones[2]);
        BendGoal bend = Bends[bones[1]];
        float bendWeight = bend.Target is { IsAlive: true } ? bend.Weight * Weight : 0;
        if (bendWeight > 0 || Vector3.Distance(limb.End.Position, target) > 1e-5f)
        {
            limb.Reach(target, bend.Target?.Position ?? default, bendWeight);
        }

        limb.End.Rotation = Effectors[bones[2]].Turned(limb.End.Rotation, Weight);
    }
}
