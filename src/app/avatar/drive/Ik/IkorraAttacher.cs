/*
 * Builds and configures the BodyIk solver for a humanoid. AttachBipedIK runs the whole sequence,
 * while IKController calls the single steps itself and in a similar order. The solver is added
 * first, because bending a limb links a TwistRelaxer to it. Weights and bend hints follow, and
 * RecordGoals comes last so that it sees the hints. The names in BendHints tie the built template
 * to the later lookup.
 */
using static Velto.Engine.HumanoidBone;

namespace Velto.Drive;

/// <summary>The steps that set a full-body solver up on a humanoid.</summary>
public static class IkorraAttacher
{
    public const string BendGoalsTemplate = "Avatar/Prefabs/BendGoals";

    /// <summary>Elbows point down and back, and knees forward.</summary>
    private static readonly (HumanoidBone Bone, string Name, Vector3 Position)[] BendHints =
    [
        (LeftLowerArm, "ElbowL", new(-0.5f, 0.8f, -0.4f)), (RightLowerArm, "ElbowR", new(0.5f, 0.8f, -0.4f)),
        (LeftLowerLeg, "KneeL", new(-0.1f, 0.5f, 0.6f)), (RightLowerLeg, "KneeR", new(0.1f, 0.5f, 0.6f)),
    ];

    /// <summary>
    /// One builder under two names: IKController asks for the full path, AttachBipedIK for the
    /// short name.
    /// </summary>
    public static void RegisterTemplates()
    {
        Resources.Register(BendGoalsTemplate, BuildBendGoals);
        Resources.Register("BendGoals", BuildBendGoals);
    }

    /// <summary>A solver that is switched on, with a limit on the head. The arrays get its goals relative to the root, by bone number.</summary>
    /// <param name="bendLimbsOnStart">Seats the figure first.</param>
    public static BodyIk AttachBipedIK(SceneObject obj, Vector3[] relativePos, Quaternion[] relativeRot, Transform? bendHints, bool bendLimbsOnStart)
    {
        Animator rig = obj.Get<Animator>()!;
        BodyIk solver = AddSolver(obj);
        if (bendLimbsOnStart)
        {
            // Needs the solver already, and comes before the goals are recorded.
            BendLimbs(rig, solver, sitPose: true);
        }

        if (bendHints is null)
        {
            RegisterTemplates();
            bendHints = Resources.Instantiate("BendGoals", obj.Transform)!.Transform;
            bendHints.Owner.Name = "BendGoals for " + obj.Name;
        }

        SetWeights(solver);
        SetBendHints(solver, bendHints);
        SetRotationLimits(rig);
        RecordGoals(solver, relativePos, relativeRot);
        return solver;
    }

    public static void BendLimbs(Animator rig, BodyIk solver, bool sitPose)
    {
        // The arms mirror each other, so the same bend about the up axis needs opposite signs. The
        // knees turn about the rig's right axis and share one sign.
        Bend(rig, solver, rig.Transform.Up, (LeftLowerArm, 50), (RightLowerArm, -50));
        if (sitPose)
        {
            Seat(rig, solver);
        }
        else
        {
            Bend(rig, solver, rig.Transform.Right, (LeftLowerLeg, 10), (RightLowerLeg, 10));
        }
    }

    /// <summary>Only the hands are drawn to their goals, and the elbows half-way to theirs.</summary>
    public static void SetWeights(BodyIk solver)
    {
        (solver.SpineStiffness, solver.KeepHeadRotation) = (1, 0);
        // Overwrites the weight of every goal, so set weights of your own after this call.
        foreach ((HumanoidBone bone, IkGoal goal) in solver.Effectors)
        {
            goal.PositionWeight = goal.RotationWeight = BoneGroups.Hands.Contains(bone) ? 1 : 0;
        }

        foreach ((HumanoidBone bone, BendGoal bend) in solver.Bends)
        {
            bend.Weight = BoneGroups.Elbows.Contains(bone) ? 0.5f : 0;
        }
    }

    /// <summary>
    /// A hint that is not found leaves the target null, which RecordGoals skips. The solver must
    /// have a bend goal for each bone listed.
    /// </summary>
    public static void SetBendHints(BodyIk solver, Transform hints) => Array.ForEach(BendHints, hint => solver.Bends[hint.Bone].Target = hints.Find(hint.Name));

    public static void SetRotationLimits(Animator rig) =>
        rig.GetBone(Head)!.Owner.Add<AngleLimit>(limit => (limit.SwingDegrees, limit.TwistDegrees, limit.Axis) = (75, 45, Vector3.Forward));

    /// <summary>
    /// The chain runs from Spine to Neck: the solver's head bone is the neck, not the head.
    /// </summary>
    internal static BodyIk AddSolver(SceneObject avatar) => avatar.Add<BodyIk>(solver => (solver.HeadBone, solver.RootBone) = (Neck, Spine));

    /// <summary>
    /// The shins turn with the thighs, so -90 + 90 = 0 brings them back to their former direction
    /// while the thighs point forward.
    /// </summary>
    internal static void Seat(Animator rig, BodyIk solver) =>
        Bend(rig, solver, rig.Transform.Right, (LeftUpperLeg, -90), (RightUpperLeg, -90), (LeftLowerLeg, 90), (RightLowerLeg, 90));

    /// <summary>
    /// The arrays must reach the highest bone number, as those of length NumberOfBones do. Entries
    /// for bones without a goal or target keep their old values.
    /// </summary>
    internal static void RecordGoals(BodyIk solver, Vector3[] relativePos, Quaternion[] relativeRot)
    {
        Transform root = solver.Transform;
        foreach ((HumanoidBone bone, BendGoal bend) in solver.Bends.Where(each => each.Value.Target is not null))
        {
            relativePos[(int)bone] = root.InverseTransformDirection(bend.Target!.Position - root.Position);
        }

        foreach ((HumanoidBone bone, IkGoal goal) in solver.Effectors)
        {
            relativePos[(int)bone] = root.InverseTransformDirection(goal.Position - root.Position);
            // Takes the root's turn out: with the root at 90 degrees and the goal at 120 about the
            // same axis, 30 is stored.
            relativeRot[(int)bone] = root.Rotation.Inverted * goal.Rotation;
        }
    }

    private static void Bend(Animator rig, BodyIk solver, Vector3 axis, params (HumanoidBone Bone, float Degrees)[] bends)
    {
        foreach ((HumanoidBone bone, float degrees) in bends)
        {
            Transform bent = rig.GetBone(bone)!;
            // Multiplying from the left turns the bone about an axis given in world space,
            // whatever its own orientation.
            bent.Rotation = Quaternion.AngleAxis(degrees, axis) * bent.Rotation;
            // The relaxer gets the first child in the skeleton tree; First throws for a bone that
            // has none there.
            bent.Owner.Add<TwistRelaxer>(relaxer => (relaxer.Solver, relaxer.Child) = (solver, rig.GetBone(SkeletonTree.GetChildren(bone).First())));
        }
    }

    private static SceneObject BuildBendGoals()
    {
        var goals = new SceneObject("BendGoals");
        // The names given here are those that SetBendHints searches for, and the positions are
        // relative to the parent that holds them.
        Array.ForEach(BendHints, hint => new SceneObject(hint.Name, goals.Transform).Transform.LocalPosition = hint.Position);
        return goals;
    }
}
