using static Velto.Drive.AvatarControllerParams;

namespace Velto.Drive;

// From the intake to the interpolators: each source's way to a key frame.
public sealed partial class AvatarController
{
    private const int MaxPullsPerFrame = 3;

    private bool _isResetRequested;

    /// <summary>Whether a source has moved this model since it was bound or last put to rest.</summary>
    private bool _isTracked;

    /// <summary>Eases body and face to rest: to the breathing that the waiting keys then carry on, so the arms do not jump.</summary>
    public void ResetAvatar()
    {
        if (IsReady)
        {
            _dataGather.Reset();
            TakeRestKey();
            _bsFrameInterpolation.AddKeyFrame(BsDriveData.CreateResetData());
        }
    }

    /// <summary>The intake asks on the thread that delivers packets, so the reset waits for the next frame.</summary>
    private void RequestReset() => Volatile.Write(ref _isResetRequested, true);

    private void ResetIfRequested()
    {
        if (Interlocked.Exchange(ref _isResetRequested, false))
        {
            ResetAvatar();
        }
    }

    private void TakeFaceKeys()
    {
        for (int pulls = 0; pulls < MaxPullsPerFrame && _dataGather.PullFaceDriveData() is { } record; pulls++)
        {
            if (IsReady)
            {
                _bsFrameInterpolation.AddKeyFrame(record);
            }
        }
    }

    private void TakeBodyKeys()
    {
        switch (_controllerParams.SourcePose)
        {
            case SourcePoseFromRudp:
                TakeRemoteKeys();
                break;
            case SourcePoseFromNeurin when IsReady:
                TakeNetworkKey();
                break;
            case SourcePoseFromTarnic when IsReady:
                TakeCaptureKey();
                break;
        }

        // With nobody before the camera the avatar breathes too, rather than freezing or standing in its T-pose;
        // and a seat or a held prop chosen meanwhile poses it at once.
        bool isWaiting = !_isTracked && _controllerParams.SourcePose is >= SourcePoseFromRudp and < SourcePoseFromRest;
        if (IsReady && (isWaiting || _controllerParams.SourcePose == SourcePoseFromRest))
        {
            TakeRestKey();
        }
    }

    private void TakeRemoteKeys()
    {
        for (int pulls = 0; pulls < MaxPullsPerFrame && _dataGather.PullBodyDriveData() is { } frame; pulls++)
        {
            if (IsReady)
            {
                SolveRemoteFrame(frame);
            }
        }
    }

    private void SolveRemoteFrame(VeltoDriveData frame)
    {
        Statistics.CountReceived(frame);
        PlotLandmarks(frame);
        if (frame.pose is { Landmarks.Count: >= VeltoDriveData.Pose.BlockSize })
        {
            Statistics.CountSolved(frame);
            AddBodyKey(_poseSolver.UpdateDriveData(frame));
        }
    }

    private void TakeCaptureKey()
    {
        if (_dataGather.PullBodyDriveDataFromTarnic() is { } record && ZeroBvhCalculator.Calculate(record) is { } pose)
        {
            AddBodyKey(pose);
        }
    }

    private void TakeRestKey() => AddBodyKey(NextRestPose());

    private Pose NextRestPose()
    {
        Pose pose = _poseSolver.Reload();
        PresetPosePlayerByFrame.Play(PresetPosePlayerByFrame.ActionBreathingIdle, pose);
        return pose;
    }

    /// <summary>Every key pose passes here, whatever its source.</summary>
    private void AddBodyKey(Pose pose)
    {
        PoseWithProps(pose);
        _isTracked = !pose.IsResetFrame;
        _bodyFrameInterpolation.AddKeyFrame(pose);
    }
}
