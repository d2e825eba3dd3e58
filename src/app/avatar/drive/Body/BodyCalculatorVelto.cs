/*
 * Drives a rig from body landmarks and copies the result into a Pose. InitializeBody must come
 * first, with the rig at rest, since the rest pose, the joints and the arm and chest offsets are
 * measured from it. Calculate then handles one frame: head look, joint filtering, bone turning, an
 * optional arm lock, and last the copy from rig to pose. Filters and easing factors carry over
 * between frames, so a result depends on earlier frames too.
 */
using static Velto.Drive.PoseJointIndex;

namespace Velto.Drive;

/// <summary>
/// Solves body landmarks into bone rotations. It really turns the bones of the hidden skeleton, a little each frame,
/// and reads them back, so the skeleton is part of its state. Optional bones that the rig lacks are skipped.
/// </summary>
public sealed partial class BodyCalculatorVelto : PoseCalculator
{
    /// <summary>From the picture's axes (right, down, away) into the rig's, and up to a size at which short spans survive.</summary>
    internal const float TrackingScale = -50;

    /// <summary>
    /// Several slots may share a bone, as the ears do with the head. A slot left out, such as the
    /// nose, keeps a null Transform and serves only as a tracked point.
    /// </summary>
    private static readonly (int Joint, HumanoidBone Bone)[] BoundBones =
    [
        (RightShoulder, HumanoidBone.RightShoulder), (LeftShoulder, HumanoidBone.LeftShoulder),
        (RightUpperArm, HumanoidBone.RightUpperArm), (LeftUpperArm, HumanoidBone.LeftUpperArm),
        (RightLowerArm, HumanoidBone.RightLowerArm), (LeftLowerArm, HumanoidBone.LeftLowerArm),
        (RightHand, HumanoidBone.RightHand), (LeftHand, HumanoidBone.LeftHand),
        (RightIndex, HumanoidBone.RightIndexProximal), (LeftIndex, HumanoidBone.LeftIndexProximal),
        (RightPinky, HumanoidBone.RightLittleProximal), (LeftPinky, HumanoidBone.LeftLittleProximal),
        (RightUpperLeg, HumanoidBone.RightUpperLeg), (LeftUpperLeg, HumanoidBone.LeftUpperLeg),
        (RightLowerLeg, HumanoidBone.RightLowerLeg), (LeftLowerLeg, HumanoidBone.LeftLowerLeg),
        (RightAnkle, HumanoidBone.RightFoot), (LeftAnkle, HumanoidBone.LeftFoot),
        (RightEye, HumanoidBone.RightEye), (LeftEye, HumanoidBone.LeftEye),
        (RightEar, HumanoidBone.Head), (LeftEar, HumanoidBone.Head), (Head, HumanoidBone.Head), (Neck, HumanoidBone.Neck),
        (Chest, HumanoidBone.Chest), (Spine, HumanoidBone.Spine), (AbdomenUpper, HumanoidBone.Spine), (Hips, HumanoidBone.Hips),
    ];

    private readonly Pose _restPose = new(0);
    private Animator _rig = null!;
    private JointPoint[] _joints = [];
    private Limb _leftArm = null!;
    private Limb _rightArm = null!;
    private (HumanoidBone Segment, ArmCollider? Marker)[] _colliders = [];
    private AvatarControllerParams _controllerParams = new();
    private bool _isInBindPose;

    private BodyControllerParams Tuning => _controllerParams.Body;

    /// <summary>
    /// (0.1, 0.2, 0) becomes (-5, -10, 0). The scale is uniform, so directions flip but the angles
    /// between them hold.
    /// </summary>
    public static Vector3 Scaling(Vector3 v) => v * TrackingScale;

    public void InitializeBody(Animator rig, AvatarControllerParams controllerParams)
    {
        (_rig, _isInBindPose) = (rig, true);
        _colliders = [.. BodySide.Both.SelectMany(side => side.Arm).Select(bone => (bone, rig.GetBone(bone)?.Owner.Get<ArmCollider>()))];
        Array.Clear(_restPose.jointRotations);
        // Read before any bone is turned, since Reload hands these rotations out later.
        _restPose.ReadFrom(rig, PoseSlots.BodyBones);
        BindJoints();
        _leftArm = BindArm(LeftUpperArm, LeftLowerArm, LeftHand, LeftIndex, LeftPinky);
        _rightArm = BindArm(RightUpperArm, RightLowerArm, RightHand, RightIndex, RightPinky);
        // Needs the bound joints and both arms, so it follows them. The parameters come last
        // because they set a limit on each joint just made.
        MeasureTorso();
        SetControllerParams(controllerParams);
    }

    public void SetControllerParams(AvatarControllerParams controllerParams)
    {
        _controllerParams = controllerParams;
        // New filters drop the head points gathered so far, so each parameter change starts head
        // smoothing afresh.
        _headFilters = MeanFilter.Bank(VeltoDriveData.Face.HeadPointCount, Tuning.HeadSensitivity);
        foreach (JointPoint joint in _joints)
        {
            joint.SlerpUpperLimit = Tuning.QFilterSlerpLimit;
        }
    }

    public void Calculate(VeltoDriveData data, Pose pose)
    {
        if (data.pose is not { Landmarks.Count: >= VeltoDriveData.Pose.PointCount })
        {
            // Too few landmarks only flag the pose: rig, filters and easing factors stay as they
            // are.
            pose.IsResetFrame = true;
            return;
        }

        // Bones ease from where they are: from the bind pose, the arms would fly out as tracking begins.
        if (_isInBindPose)
        {
            LockArmToAPose();
            _isInBindPose = false;
        }

        HeadPoseUpdate(data.face);
        UpdateLandmark(data, data.pose.Landmarks);
        // Other data still moves the joints and their filters on, but turns no bone except through
        // the arm lock.
        if (data.isMediapipeData)
        {
            PoseWorldUpdate(pose);
        }

        if (Tuning.IsLockArm)
        {
            // Comes after solving, so that the hanging arms replace the solved ones before the
            // copy.
            LockArmToAPose();
            pose.received_L = pose.received_R = false;
        }

        SavePoseFrame(pose);
    }

    public void Reload(Pose pose) => SetPoseToDefault(pose);

    /// <summary>
    /// Both postures just copy the rig as it stands; nothing is solved.
    /// </summary>
    public void Sit(Pose pose) => SavePoseFrame(pose);

    public void Stand(Pose pose) => SavePoseFrame(pose);

    public void SaveArmsBones()
    {
        foreach (BodySide side in BodySide.Both)
        {
            var arm = new HandGestureResult
            {
                UpperArm = _rig.GetBone(side.UpperArm)!.LocalEulerAngles,
                LowerArm = _rig.GetBone(side.LowerArm)!.LocalEulerAngles,
            };
            DebugTool.Log(Json.Write(arm), true);
        }
    }

    /// <summary>Writes the rest pose, arms hanging, without touching the rig.</summary>
    public void SetPoseToDefault(Pose pose)
    {
        foreach (HumanoidBone bone in PoseSlots.BodyBones)
        {
            pose[bone] = _restPose[bone];
        }

        // Comes second so that the hanging rotations win wherever the rest pose has written an arm
        // bone.
        foreach ((HumanoidBone bone, Quaternion rotation) in HangingArms())
        {
            pose[bone] = rotation;
        }
    }

    /// <summary>The distance between the raw positions of two joints.</summary>
    public float Distance(int a, int b) => Vector3.Distance(_joints[a].Now3D, _joints[b].Now3D);

    private void BindJoints()
    {
        // Each slot gets a record, with or without a bone, and starts as seen. Slots without a
        // landmark keep that value.
        _joints =
        [
            .. Enumerable.Range(0, Count).Select(index =>
                new JointPoint { Index = index, Score3D = 1, Enabled = true, Visibled = true, min_cutoff = new(MinCutoff) }),
        ];
        foreach ((int index, HumanoidBone bone) in BoundBones)
        {
            if (_rig.GetBone(bone) is { } transform)
            {
                JointPoint joint = _joints[index];
                joint.Transform = transform;
                joint.LastTime = TimeUtils.GetTimeStamp();
                joint.LastLocalRotation = joint.InitLocalRotation = transform.LocalRotation;
                joint.InitRotation = transform.Rotation;
            }
        }
    }

    private Limb BindArm(int shoulder, int elbow, int wrist, int index, int pinky)
    {
        var arm = new Limb(_joints[shoulder], _joints[elbow], _joints[wrist], _joints[index], _joints[pinky]);
        // A child's local position is the direction in which its parent bone points at rest, in
        // that bone's own axes. Aim relies on the offset to bring it onto the forward axis. The
        // elbow and wrist bones must exist, or binding throws here.
        arm.Root.Offset = Quaternion.FromTo(arm.Middle.Transform!.LocalPosition, Vector3.Forward);
        arm.Middle.Offset = Quaternion.FromTo(arm.End.Transform!.LocalPosition, Vector3.Forward);
        return arm;
    }

    private void LockArmToAPose()
    {
        foreach ((HumanoidBone bone, Quaternion rotation) in HangingArms())
        {
            _rig.GetBone(bone)!.LocalRotation = rotation;
        }
    }

    /// <summary>
    /// Zip pairs by position, so the rotations must stand in the order of side.Arm. The sequence is
    /// lazy and reads ArmLockRate anew whenever it is walked.
    /// </summary>
    private IEnumerable<(HumanoidBone Bone, Quaternion Rotation)> HangingArms() =>
        BodySide.Both.SelectMany(side =>
            side.Arm.Zip([DefaultAPose.UpperArm(side, Tuning.ArmLockRate), DefaultAPose.LowerArm(side), DefaultAPose.Hand(side)]));

    private void SavePoseFrame(Pose pose)
    {
        foreach ((HumanoidBone segment, ArmCollider? marker) in _colliders)
        {
            // False is written too, so a reused pose keeps no old collision. A segment without a
            // marker counts as not colliding.
            pose.CollisionOf(segment) = Tuning.UseCollision && marker is { IsCollision: true };
        }

        pose.ReadFrom(_rig, PoseSlots.BodyBones);
        pose.rootPosition = _rig.Transform.LocalPosition;
    }
}
