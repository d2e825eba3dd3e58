using SavedPose = System.Collections.Generic.Dictionary<
    Velto.Drive.BoneNames, (System.Numerics.Vector3 Position, System.Numerics.Quaternion Rotation)>;

namespace Velto.Drive;

/// <summary>
/// Plays a VMD dance on the humanoid of its object. The dance is worked out once for each of its own frames, and the displayed frames
/// in between blend two saved poses.
/// </summary>
public sealed partial class OrvelVMDPlayer : Component
{
    public const float DefaultFPS = 30;

    /// <summary>Metres to one unit of a dance.</summary>
    public const float DefaultBoneAmplifier = 0.08f;

    /// <summary>Degrees by which the arms hang below the T-pose in the pose that dances start from.</summary>
    public const float ArmDrop = 30;

    private const int NoFrame = -1;

    public bool IsLoop;

    /// <summary>Whether the dance may move and turn the whole dancer.</summary>
    public bool UseParentOfAll = true;

    /// <summary>Metres added to the foot's place, with y counted downwards. Read when a dance starts.</summary>
    public Vector3 LeftFootOffset, RightFootOffset;

    private Dictionary<BoneNames, Transform> _bones = [];
    private Action? _startAction, _endAction;
    private SavedPose _nowPose = [], _nextPose = [];
    private int _lastFrameNumber = NoFrame;
    private double _internalFrameNumber;

    [NotCloned]
    private DancePoser? _poser;

    /// <summary>Frames of a dance to a second, for all players.</summary>
    public static float FPS { get; set; } = DefaultFPS;

    /// <summary>Null until a dance has been started.</summary>
    public VMDReader? VMDReader { get; private set; }

    public bool IsPlaying { get; private set; }

    /// <summary>Whether the dance has reached its end or was stopped.</summary>
    public bool IsEnd { get; private set; }

    public int FrameNumber => (int)_internalFrameNumber;

    private Animator? Rig => Owner.Get<Animator>();

    public static void SetFPS(int fps) => FPS = fps;

    /// <summary>Puts the rig into its rest pose, with the arms lowered for a dance if asked.</summary>
    public static void EnforceInitialPose(Animator? rig, bool aPose)
    {
        if (rig is null)
        {
            Log.Info(nameof(EnforceInitialPose));
            Log.Info("Animatorがnullです");
            return;
        }

        rig.TakeRestPose();
        if (aPose && rig.GetBone(HumanoidBone.LeftUpperArm) is { } left && rig.GetBone(HumanoidBone.RightUpperArm) is { } right)
        {
            left.RotateAround(left.Position, rig.Transform.Forward, ArmDrop);
            right.RotateAround(right.Position, rig.Transform.Forward, -ArmDrop);
        }
    }

    /// <summary>Finds the bones. It runs by itself when the component starts.</summary>
    public void Init()
    {
        _bones = Rig is { } rig ? DanceBones.Map(rig) : [];
        _startAction?.Invoke();
    }

    public void SetStartAction(Action? startAction) => _startAction = startAction;

    /// <summary>It is called when a dance that does not loop runs out.</summary>
    public void SetEndAction(Action? endAction) => _endAction = endAction;

    /// <summary>Poses the bones for a frame. The dancer's place is always that of <see cref="FrameNumber"/>.</summary>
    public void AnimateBody(int frameNumber)
    {
        if (UseParentOfAll)
        {
            _poser?.AnimateParentOfAll(FrameNumber);
        }

        _poser?.AnimateBody(frameNumber);
    }

    /// <summary>The local position and rotation of every bone that a dance moves.</summary>
    public SavedPose SavePose() => _bones.ToDictionary(bone => bone.Key, bone => (bone.Value.LocalPosition, bone.Value.LocalRotation));

    public void JumpToFrame(int frameNumber)
    {
        SetClock(frameNumber);
        AnimateBody(FrameNumber);
        _poser?.Morphs.Morph(FrameNumber);
    }

    protected override void OnStart() => Init();

    protected override void OnFrame()
    {
        if (!IsPlaying || VMDReader is not { } dance)
        {
            return;
        }

        if (FrameNumber >= dance.FrameCount)
        {
            ReachEnd();
            return;
        }

        if (FrameNumber != _lastFrameNumber)
        {
            WorkOutFrame();
        }

        ShowBlend((float)(_internalFrameNumber - FrameNumber));
        _internalFrameNumber += FPS * Time.Delta;
    }

    protected override void OnDestroy() => _poser?.Destroy();

    private void SetClock(int frameNumber) => (_internalFrameNumber, _lastFrameNumber) = (Math.Max(frameNumber, 0), NoFrame);

    private void ReachEnd()
    {
        if (IsLoop)
        {
            JumpToFrame(0);
            return;
        }

        (IsPlaying, IsEnd) = (false, true);
        _endAction?.Invoke();
    }

    private void WorkOutFrame()
    {
        _lastFrameNumber = FrameNumber;
        AnimateBody(FrameNumber);
        _nowPose = SavePose();
        AnimateBody(FrameNumber + 1);
        _nextPose = SavePose();
        _poser?.Morphs.Morph(FrameNumber);
    }

    private void ShowBlend(float t)
    {
        foreach ((BoneNames name, (Vector3 position, Quaternion rotation)) in _nowPose)
        {
            Transform bone = _bones[name];
            bone.LocalPosition = Vector3.LerpClamped(position, _nextPose[name].Position, t);
            bone.LocalRotation = Quaternion.LerpClamped(rotation, _nextPose[name].Rotation, t);
        }
    }
}
