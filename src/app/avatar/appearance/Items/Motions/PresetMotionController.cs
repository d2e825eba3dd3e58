namespace Velto.Drive;

/// <summary>Plays a built-in animation or a VMD dance on an avatar's hidden rig, which tracking must leave alone meanwhile.</summary>
public sealed class PresetMotionController : Component
{
    public const string ControllerResource = "PresetAction/PresetActionAnimController";

    private PresetMotionStopped? _delegateStopped;
    private Animator? _animator;
    private OrvelVMDPlayer? _vmdPlayer;
    private Performance? _playing;

    public delegate void PresetMotionStopped();

    /// <param name="delegateStopped">Called when a motion runs out, and for every stop that is not a clean one.</param>
    public void Init(PresetMotionStopped? delegateStopped) => _delegateStopped = delegateStopped;

    public void SetTargetAvatar(Animator animator)
    {
        StopPresetAction(isCleanMotion: true);
        _animator = animator;
        _vmdPlayer = animator.Owner.GetOrAdd<OrvelVMDPlayer>();
        _vmdPlayer.Init();
        _vmdPlayer.UseParentOfAll = false;
    }

    public bool GetIsPlaying() => _playing is not null;

    /// <exception cref="IOException">The dance's file cannot be opened. The motion has then been reported as stopped.</exception>
    public void PlayPresetAction(PresetMotionInfo motionInfo, bool isLoop) => Begin(motionInfo, null, isLoop);

    /// <summary>Plays a dance together with a camera motion. If only the camera's file fails, the dance goes on.</summary>
    public void PlayVmdMotionWithCamera(PresetMotionInfo motionInfo, string cameraVmdPath, bool isLoop) =>
        Begin(motionInfo, cameraVmdPath, isLoop);

    /// <summary>Puts the hips back where they stood before the motion. The bones keep its pose until the next drive pose.</summary>
    /// <param name="isCleanMotion">Whether to keep quiet. Otherwise the callback is raised, even when nothing was playing.</param>
    public void StopPresetAction(bool isCleanMotion)
    {
        if (_playing is { } performance && _animator is { IsAlive: true })
        {
            _vmdPlayer!.Stop();
            _vmdPlayer.Enabled = _animator.Enabled = false;
            if (performance.HipsBefore is ({ IsAlive: true } hips, Vector3 place))
            {
                hips.LocalPosition = place;
            }
        }

        _playing = null;
        if (!isCleanMotion)
        {
            _delegateStopped?.Invoke();
        }
    }

    protected override void OnFrame()
    {
        if (_playing is not { } performance || !(performance.IsVmd ? _vmdPlayer!.IsEnd : _animator!.NormalizedTime >= 1))
        {
            return;
        }

        if (performance.IsLoop)
        {
            PlayFromStart(performance);
        }
        else
        {
            StopPresetAction(isCleanMotion: false);
        }
    }

    private void Begin(PresetMotionInfo motion, string? cameraVmdPath, bool isLoop)
    {
        DebugTool.Log("DRIVE_PRESET_ANIM_SWITCH", $"{motion.Name} loop:{isLoop}", true);
        StopPresetAction(isCleanMotion: true);
        if (_animator is not { IsAlive: true })
        {
            return;
        }

        // Local, since the avatar may be moved while it performs: a place in the world would then leave the body behind.
        Transform? hips = _animator.GetBone(HumanoidBone.Hips);
        _playing = new Performance(motion, cameraVmdPath, isLoop, hips is null ? null : (hips, hips.LocalPosition));
        PlayFromStart(_playing);
    }

    private void PlayFromStart(Performance performance)
    {
        if (performance.IsVmd)
        {
            PlayDance(performance);
        }
        else
        {
            PlayState(performance.Motion.MotionKeyword);
        }
    }

    private void PlayDance(Performance performance)
    {
        // With a camera motion the repeating is done here, so that body and camera start over together.
        _vmdPlayer!.IsLoop = performance.IsLoop && performance.CameraVmdPath is null;
        _vmdPlayer.Enabled = true;
        try
        {
            _vmdPlayer.Play(performance.Motion.MotionKeyword);
        }
        catch
        {
            StopPresetAction(isCleanMotion: false);
            throw;
        }

        // Or the rig would show the arms-out starting pose until the player's next step.
        _vmdPlayer.JumpToFrame(0);
        if (performance.CameraVmdPath is { } path)
        {
            VeltoDriveManager.SetCameraVmd(path);
        }
    }

    private void PlayState(string state)
    {
        _animator!.Enabled = true;
        _animator.Controller = AnimatorController.Load(ControllerResource);
        if (!_animator.Play(state))
        {
            // It would never end, and tracking would stay locked out.
            Log.Warning($"There is no preset motion \"{state}\".");
            StopPresetAction(isCleanMotion: false);
        }
    }

    private sealed record Performance(
        PresetMotionInfo Motion, string? CameraVmdPath, bool IsLoop, (Transform Bone, Vector3 Place)? HipsBefore)
    {
        public bool IsVmd => Motion.Type != PresetMotion.TypeFbx;
    }
}
