/*
 * Steers a full-body solver on the visible model from tracked poses. SetTargetAvatar must come
 * first, as it records the rest pose and adds the solver; EnableIK then gives it weight. For each
 * pose, Drive or DriveDoubleHandGesture sets the goals of elbows and hands. When the solver has
 * run, PoseHands lays the preset fingers over the result and raises Solved. The field _gesture
 * carries the code from the drive call to that later step.
 */
using static Velto.Engine.HumanoidBone;

namespace Velto.Drive;

/// <summary>Pulls the visible model's hands together while both show the same two-hand gesture.</summary>
public sealed class IKController(IKOptions options)
{
    private const int Heart = (int)HandGestures.doubleHandShowHeart;
    private const int PalmsTogether = 1020;

    private readonly Vector3[] _currentRelativePosition = new Vector3[BoneGroups.NumberOfBones];
    private readonly Quaternion[] _currentRelativeRotation = new Quaternion[BoneGroups.NumberOfBones];
    private Animator _animator = null!;
    private IkRestPose _rest = null!;
    private BodyIk? bodyIK;
    private int _gesture;

    /// <summary>After the solver has changed the model's rig.</summary>
    public event Action? Solved;

    public static void SetRotationLimits(Animator rig) => IkorraAttacher.SetRotationLimits(rig);

    /// <summary>Gives a model a solver, switched off.</summary>
    public void SetTargetAvatar(SceneObject avatar)
    {
        if (avatar == bodyIK?.Owner)
        {
            Log.Warning("set the same avatar, ignore it");
            return;
        }

        // On failure the model bound before, if there is one, stays in use.
        if (avatar.Get<Animator>() is not { HasValidRig: true } rig)
        {
            Log.Error($"{avatar.Name} has no valid avatar.");
            return;
        }

        (_animator, _rest) = (rig, new IkRestPose(rig));
        Log.Warning($"{avatar.Name} has {_rest.Missing.Length} missing bones: {string.Join(',', _rest.Missing)}");
        if (avatar.Get<BodyIk>() is { } earlier)
        {
            Log.Warning($"{avatar.Name} already had a solver, which is replaced.");
            // Destroyed before the new one is added, so that two solvers never work on the same
            // rig.
            earlier.DestroyNow();
        }

        // The template must be registered before it can be instantiated by name. The hints become
        // children of the avatar and so move with it.
        IkorraAttacher.RegisterTemplates();
        AddBodyIK(avatar, Resources.Instantiate(IkorraAttacher.BendGoalsTemplate, avatar.Transform)!);
    }

    public void EnableIK(bool enable)
    {
        Log.Info($"set ik position weight: {enable}");
        bodyIK?.Weight = enable ? 1 : 0;
    }

    public void DriveDoubleHandGesture(Pose pose)
    {
        // The left hand's code stands for both, so call this only while the two hands show the
        // same gesture.
        _gesture = pose.LeftHandGesture;
        Vector3 left = CalculateTargetPos(LeftHand, pose);
        Vector3 right = CalculateTargetPos(RightHand, pose);
        Log.Debug($"IKController DriveDoubleHandGesture {_gesture} left:{left} right:{right}");

        // Both hands go to the midpoint of their targets, each moved by half the gap. With left x
        // at -0.1 and right x at 0.3 the midpoint is 0.1, so a heart puts the hands at 0.03 and
        // 0.17.
        Vector3 halfGap = Vector3.Right * _gesture switch { Heart => 0.07f, PalmsTogether => 0.015f, _ => 0 };
        DriveElbows(pose);
        UpdateIKPos(LeftHand, ((left + right) / 2) - halfGap, 1);
        UpdateIKPos(RightHand, ((left + right) / 2) + halfGap, 1);
    }

    /// <summary>Sends each elbow and hand to its own place in the pose.</summary>
    public void Drive(Pose pose)
    {
        // No preset belongs to 0, so PoseHands leaves fingers and hands as the solver left them.
        _gesture = 0;
        DriveElbows(pose);
        Array.ForEach(BoneGroups.Hands, hand => UpdateIKPos(hand, CalculateTargetPos(hand, pose), 1));
    }

    /// <summary>Where in the world the pose has that bone, measured from the hips.</summary>
    public Vector3 CalculateTargetPos(HumanoidBone bone, Pose pose)
    {
        // Dropping the pose's own hips position and rotation lets a pose from another place fit
        // this model. Without rotations, with hips at (1, 1, 0), a hand at (1.2, 1.5, 0), the
        // model at the origin and its rest hips at (0, 0.9, 0), the result is (0.2, 1.4, 0).
        Vector3 fromHips = pose[Hips].Inverted * (pose.jointPositions[(int)bone] - pose.jointPositions[(int)Hips]);
        return _animator.Transform.Position + (_animator.Transform.Rotation * fromHips) + _rest[Hips].LocalPosition;
    }

    public void UpdateIKPos(HumanoidBone bone, Vector3 position, float weight)
    {
        // Elbows are bend goals, which only hint at a direction, while hands are effectors. The
        // bone must be in one of the two sets, and a solver must be bound.
        if (bodyIK!.Bends.TryGetValue(bone, out BendGoal? bend))
        {
            bend.Target?.Position = position;
            bend.Weight = weight;
        }
        else
        {
            // The 0.1 replaces the full rotation weight that SetWeights gave the hands, so the
            // goal's rotation pulls only slightly.
            IkGoal goal = bodyIK.Effectors[bone];
            (goal.Position, goal.PositionWeight, goal.RotationWeight) = (position, weight, 0.1f);
        }
    }

    public void UpdateIKRot(HumanoidBone bone, Quaternion rotation) => bodyIK!.Effectors[bone].Rotation = rotation;

    private void DriveElbows(Pose pose) => Array.ForEach(BoneGroups.Elbows, elbow => UpdateIKPos(elbow, CalculateTargetPos(elbow, pose), options.elbowWeight));

    private void AddBodyIK(SceneObject avatar, SceneObject ikBendGoals)
    {
        bodyIK = IkorraAttacher.AddSolver(avatar);
        if (options.sitPose)
        {
            IkorraAttacher.Seat(_animator, bodyIK);
        }

        // The three zeros must come after SetWeights in spirit of a clean start: the solver stays
        // without effect until EnableIK gives it weight.
        IkorraAttacher.SetWeights(bodyIK);
        (bodyIK.PullBodyVertical, bodyIK.PullBodyHorizontal, bodyIK.Weight) = (0, 0, 0);
        IkorraAttacher.SetBendHints(bodyIK, ikBendGoals.Transform);
        if (bodyIK.Bends[LeftLowerArm].Target is null)
        {
            Log.Error("failed to find bend goal");
        }

        // Follows SetBendHints, because bend goals without a target are skipped.
        IkorraAttacher.RecordGoals(bodyIK, _currentRelativePosition, _currentRelativeRotation);
        bodyIK.Solved += PoseHands;
    }

    // After the solve, because the pose copy before it rewrites the fingers and the solve itself turns the hands.
    private void PoseHands()
    {
        foreach (BodySide side in BodySide.Both)
        {
            HandGestureHelper.GetResult(_gesture, side.IsLeft)?.PoseFingers(_animator, side);
            if (_gesture == Heart)
            {
                // Sets the hand straight on the forearm, whatever the solver made of it.
                _animator.GetBone(side.Hand)!.LocalRotation = Quaternion.Identity;
            }
            else if (_gesture == PalmsTogether)
            {
                // Turns the hand's own down axis to the right for the left hand and to the left
                // for the right hand, so the two face each other.
                _animator.GetBone(side.Hand)!.Rotation = Quaternion.FromTo(Vector3.Down, side.IsLeft ? Vector3.Right : Vector3.Left);
            }
        }

        // Raised for each solve, with or without a gesture, once the fingers are final.
        Solved?.Invoke();
    }
}
