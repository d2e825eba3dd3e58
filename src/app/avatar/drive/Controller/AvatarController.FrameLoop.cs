namespace Velto.Drive;

// The work of each displayed frame.
public sealed partial class AvatarController
{
    private readonly HumanoidPose _humanPose = new();

    /// <summary>Writes one pose onto the forward-kinematics rig.</summary>
    public void DriveAvatar(Pose pose)
    {
        if (IsReady)
        {
            Statistics.CountDriven();
            _fkController.Drive(pose, (int)HandGestures.NoGesture, (int)HandGestures.NoGesture);
            DriveIk(pose);
        }
    }

    /// <summary>Takes the rest pose at once. A reset would not do without tracking data: it needs an earlier key to ease from.</summary>
    public void ShowRestPose() => DriveAvatar(NextRestPose());

    protected override void OnFrame()
    {
        Statistics.CountDisplayedFrame(Time.Delta);
        ResetIfRequested();
        CheckFullBodyModelIfDue();
        TakeFaceKeys();
        TakeBodyKeys();
        if (IsReady)
        {
            DriveARFace();
            DriveFace();
            DriveBody();
        }

        ReportIfDue();
    }

    protected override void OnLateFrame()
    {
        if (IsReady)
        {
            StepTimelinesAgain();
            CopyPoseToModel();
            TurnHeadInARView();
            StepVrmRuntime();
        }
    }

    private void DriveFace()
    {
        _bsFrameInterpolation.UpdateTimeline();
        if (_bsFrameInterpolation.GetNextDataForDrive() is not { } record)
        {
            return;
        }

        if (!_controllerParams.EnableARView)
        {
            Face.Drive(record.BlendShapes);
            _petController.DriveFace(record.BlendShapes);
        }

        if (record.IsResetFrame)
        {
            Face.Reload();
            _petController.ReloadFace();
        }
    }

    private void DriveBody()
    {
        _bodyFrameInterpolation.UpdateTimeline();
        if (_bodyFrameInterpolation.GetNextDataForDrive() is { } pose)
        {
            DriveUnlessPerforming(pose);
            Statistics.CountOutput(pose);
        }
    }

    private void ReportIfDue()
    {
        if (Statistics.IsReportDue)
        {
            int displayFps = (int)Statistics.Report();
            _bodyFrameInterpolation.SetRealFps(displayFps);
            _bsFrameInterpolation.SetRealFps(displayFps);
            ShowDebugText();
        }
    }

    // Taking up a pair of keys and finishing it each use a step that produces nothing, so one step a frame would fall behind.
    private void StepTimelinesAgain()
    {
        _bodyFrameInterpolation.UpdateTimeline();
        _bsFrameInterpolation.UpdateTimeline();
    }

    private void CopyPoseToModel()
    {
        _humanPose.ReadFrom(_fkAnimator!);
        _humanPose.WriteTo(_targetAnimator!);
    }

    // Gaze and expressions stay off: the face drive owns them.
    private void StepVrmRuntime() =>
        _targetRuntimeHelper?.Process(updateControlRig: true, updateConstraint: true, updateLookAt: false, updateExpression: false);
}
