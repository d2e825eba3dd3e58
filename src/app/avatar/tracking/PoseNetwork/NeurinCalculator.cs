using static Velto.Drive.NeurinBones;

namespace Velto.Drive;

/// <summary>
/// Turns the pose network's outputs into poses, working on the hidden skeleton. Joint positions are in pixels of the network's
/// input, from its centre: x towards its first column, y towards its top.
/// </summary>
public partial class NeurinCalculator
{
    private const int OutputsBeforeRest = 30;
    private const float BaseMovementScale = 2.24f / NeurinRunner.inputImageSize;

    private NeurinJoints _joints = null!;
    private Transform _skeletonTransform = null!;
    private AvatarControllerParams _controllerParams = new();
    private NeurinPlot? _neurinPlot;
    private SceneObject? Nose;
    private Vector3 initPosition;
    private Vector3 movementScale = new(0.01f);
    private float legLength;
    private float ZScale = 0.8f;

    public bool LockFoot { get; set; }

    public bool LockLegs { get; set; }

    public bool LockHand { get; set; }

    /// <summary>Other than 0, a forearm's rest aim no longer depends on its upper arm.</summary>
    public int ElbowAxisTop { get; set; }

    /// <summary>A decoded output waits to be solved.</summary>
    public bool IsPoseUpdate { get; private set; }

    public IReadOnlyList<JointPoint> jointPoints => _joints.All;

    protected virtual string Tag => nameof(NeurinCalculator);

    /// <summary>How far the root sinks, so that the straighter leg still reaches the ground.</summary>
    protected virtual float Landing => _controllerParams.Body.FullYLanding ? legLength - NeurinSide.Both.Max(LegHeight) : 0;

    /// <summary>Binds to a skeleton in its rest pose, and moves that to its parent's origin.</summary>
    public void Init(Animator rig, AvatarControllerParams controllerParams)
    {
        (_skeletonTransform, _controllerParams) = (rig.Transform, controllerParams);
        _joints = new NeurinJoints(rig, forearmsFollowUpperArms: ElbowAxisTop == 0);
        _neurinPlot?.Destroy();
        _neurinPlot = null;
        foreach (NeurinSide _ in NeurinSide.Both.Where(side => _joints.BonePosition(PI_hip).Y <= _joints.BonePosition(side.Thigh).Y))
        {
            DebugTool.Log(Tag, "This VRM file may not display correctly.", false);
        }

        Nose = Nose is { IsAlive: true } ? Nose : new SceneObject(rig.Owner.Name + "_Nose");
        Nose.Transform.SetParent(_joints[PI_head].Transform);
        _joints[PI_Nose].Transform = Nose.Transform;
        _joints.RecordRestRotations();
        legLength = LegHeight(NeurinSide.Right);
        (tall, movementScale, ZScale) = (centerTall, new Vector3(BaseMovementScale), 1);
        ResetFilters();
        ResetPosition(0, 0, 0);
        SetNose(0, 0.001f, 0.01f);
    }

    public virtual void SetControllerParams(AvatarControllerParams controllerParams)
    {
        KeepParams(controllerParams);
        movementScale.Y = controllerParams.Body.FullYLanding ? 0 : 0.01f;
    }

    // The anchor is local: poses are shown under the avatar's placement, which a world position would add a second time.
    public void ResetPosition(float x, float y, float z) => initPosition = _skeletonTransform.LocalPosition = new Vector3(x, y, z);

    public void SetNose(float x, float y, float z)
    {
        Nose!.Transform.Position = _joints.BonePosition(PI_head) + new Vector3(x, y, z);
        _joints.SetRestAim(PI_head, new Vector3(x, y, z), Vector3.Up);
    }

    public void SetZScale(float z) => ZScale = z;

    /// <summary>The pose of the newest output, the rest pose after thirty poor outputs in a row, or null.</summary>
    public virtual Pose? Calculate()
    {
        if (IsPoseUpdate || _resetFrameCount != OutputsBeforeRest)
        {
            return SolveWaitingOutput();
        }

        Pose rest = Pose.CreateFromNeurin();
        SetPoseToDefault(rest);
        return rest;
    }

    public virtual void Reload(Pose pose) => SetPoseToDefault(pose);

    protected void KeepParams(AvatarControllerParams controllerParams) => _controllerParams = controllerParams;

    protected Pose? SolveWaitingOutput()
    {
        if (!IsPoseUpdate)
        {
            return null;
        }

        IsPoseUpdate = false;
        if (ApplicationRuntime.GetIsDrawLandmark())
        {
            (_neurinPlot ??= new NeurinPlot(jointPoints)).Draw();
        }

        if (!UpdatePose())
        {
            return null;
        }

        Pose pose = Pose.CreateFromNeurin();
        SavePoseFrame(pose);
        return pose;
    }

    /// <summary>Legs that have not been seen for a while go to rest, and the root stays within the stage.</summary>
    protected virtual void SavePoseFrame(Pose pose)
    {
        foreach (JointPoint joint in JointOfSlot[..7].Select(index => _joints[index]).Where(_ => _lowerBodyEnableCount < 0))
        {
            joint.Transform?.LocalRotation =
                Quaternion.SlerpClamped(joint.Transform.LocalRotation, joint.InitLocalRotation, _lowerBodyEnableCount >= -10 ? 1 : 0.8f);
        }

        ReadSkeleton(pose);
        float radius = _controllerParams.Body.FullRadius;
        Vector3 root = pose.rootPosition;
        pose.rootPosition = new Vector3(Maths.Clamp(root.X, -radius, radius), root.Y, Maths.Clamp(root.Z, -radius, radius));
    }

    protected void ReadSkeleton(Pose pose)
    {
        foreach ((int slot, int joint) in JointOfSlot.Index())
        {
            pose.jointRotations[slot] = _joints[joint].Transform?.LocalRotation ?? Quaternion.Identity;
        }

        pose.rootPosition = _skeletonTransform.LocalPosition;
    }

    private void SetPoseToDefault(Pose pose)
    {
        foreach ((int slot, int joint) in JointOfSlot.Index())
        {
            pose.jointRotations[slot] = _joints[joint].InitLocalRotation;
        }

        foreach (BodySide side in BodySide.Both)
        {
            pose[side.UpperArm] = DefaultAPose.UpperArm(side, _controllerParams.Body.ArmLockRate);
            pose[side.LowerArm] = DefaultAPose.LowerArm(side);
            pose[side.Hand] = DefaultAPose.Hand(side);
        }
    }

    private float LegHeight(NeurinSide side) => MathF.Abs(_joints.BonePosition(side.Thigh).Y - _joints.BonePosition(side.Foot).Y);
}
