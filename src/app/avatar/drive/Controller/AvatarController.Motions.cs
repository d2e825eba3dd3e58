namespace Velto.Drive;

// Dances and gestures that the avatar performs by itself.
public sealed partial class AvatarController
{
    private PresetMotionController _presetMotionController = null!;

    public bool IsPresetMotionPlaying => _presetMotionController.GetIsPlaying();

    public void PlayPresetAction(PresetMotionInfo motion, bool isLoop)
    {
        if (IsReady)
        {
            MakeRoomToPerform();
            _presetMotionController.PlayPresetAction(motion, isLoop);
        }
    }

    public void PlayVmdMotionWithCamera(PresetMotionInfo motion, string cameraVmdPath, bool isLoop)
    {
        if (IsReady)
        {
            MakeRoomToPerform();
            _presetMotionController.PlayVmdMotionWithCamera(motion, cameraVmdPath, isLoop);
        }
    }

    public void StopPresetAction()
    {
        if (IsReady)
        {
            _presetMotionController.StopPresetAction(isCleanMotion: false);
        }
    }

    private void CreatePresetMotions()
    {
        _presetMotionController = Owner.Add<PresetMotionController>();
        _presetMotionController.Init(PresetMotionStopped);
    }

    /// <summary>Puts the body prop away, and lets go of hands that a gesture holds together.</summary>
    private void MakeRoomToPerform()
    {
        _bodyDependController.SelectBodyDependObject(null);
        _bodyDependController.Drive();
        DriveIk(Pose.CreateResetPose());
    }

    private void PresetMotionStopped()
    {
        VeltoDriveManager.StopVmdCamera();
        ShowBodyProp();
    }

    // Poses are still taken from the timeline meanwhile, so that tracking goes on from the present afterwards.
    private void DriveUnlessPerforming(Pose pose)
    {
        if (!IsPresetMotionPlaying)
        {
            DriveAvatar(pose);
        }
    }
}
