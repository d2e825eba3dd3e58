/*
 * Turns a server packet into a frame, drops its unusable parts and queues what the current
 * parameters ask for. ReceiveDataFrameFromRudp runs the steps in order: CheckPoseDataFromRudp
 * cleans without the lock, CountMissingParts updates the statistics under it, and Enqueue takes it
 * again to fill the queues. Between the two the reset delegate may run, with the lock released.
 */
using static Velto.Drive.AvatarControllerParams;

namespace Velto.Drive;

// The intake of the server's drive-data packets.
public sealed partial class DataGather
{
    private const int FacelessFramesBeforeReset = 30;
    private const int LeftShoulder = 11, RightShoulder = 12, LeftHip = 23, RightHip = 24;

    private int _facelessFrames;

    /// <summary>Takes a packet; width and height are those of the coded picture, in pixels.</summary>
    public void ReceiveDataFrameFromRudp(RudpToVeltoAdapter adapter, int width, int height)
    {
        VeltoDriveData frame = CheckPoseDataFromRudp(adapter, width, height);
        if (CountMissingParts(frame))
        {
            // Comes before Enqueue, so that a delegate that clears the queues does not lose this
            // frame.
            _delegateReset?.Invoke();
        }

        Enqueue(frame);
    }

    private static VeltoDriveData CheckPoseDataFromRudp(RudpToVeltoAdapter adapter, int width, int height)
    {
        // Has to precede the conversion and the checks below: it leaves the packet's body list
        // either empty or at least full length, which the fixed landmark indices rely on.
        PacketScreen.EmptyUnusableParts(adapter);
        VeltoDriveData frame = adapter.ToVeltoData();
        frame.receiveTime = TimeUtils.GetTimeStamp();
        // Without a valid picture size the frame keeps the one it got from the conversion.
        if (width > 0 && height > 0)
        {
            (frame.width, frame.height) = (width, height);
        }

        if (frame.pose is not { Landmarks: { Count: > 0 } body } || !FacesTheCamera(body, frame.isMediapipeData))
        {
            frame.pose = null;
        }

        if (frame.face is not { landmarks.Count: > 0 })
        {
            frame.face = null;
        }

        return frame;
    }

    private static bool FacesTheCamera(List<Landmark> body, bool isMediapipeData)
    {
        // Facing the camera, a person's right side has the smaller x. A right shoulder at 0.6 with
        // the left at 0.4 means a turned body, and crossed hips alone are enough. Only the pose is
        // discarded, whatever the log says; face and hands go on.
        if (body[RightShoulder].x > body[LeftShoulder].x || body[RightHip].x > body[LeftHip].x)
        {
            DebugTool.Log("Body turn around, drop this frame", true);
            return false;
        }

        (float left, float right) = (body[LeftShoulder].visibility, body[RightShoulder].visibility);
        // The two visibilities count together, so 0.9 and 0.2 pass while 0.4 and 0.5 do not.
        if (!isMediapipeData && left + right < 1)
        {
            DebugTool.Log(FormattableString.Invariant($"Shoulders not visible, drop this frame{left},{right}"), true);
            return false;
        }

        return true;
    }

    /// <returns>Whether this frame completes the run of faceless frames that puts the avatar to rest.</returns>
    private bool CountMissingParts(VeltoDriveData frame)
    {
        lock (_lock)
        {
            _summary.ErrorPoseSize += frame.pose is null ? 1 : 0;
            _summary.ErrorFaceSize += frame.face is null ? 1 : 0;
            _facelessFrames = frame.face is null ? _facelessFrames + 1 : 0;
            // Equality, not "at least", makes a run ask for one reset only, at its 30th frame. A
            // frame with a face starts the count again.
            return _facelessFrames == FacelessFramesBeforeReset && _controllerParams.SourcePose == SourcePoseFromRudp;
        }
    }

    private void Enqueue(VeltoDriveData frame)
    {
        lock (_lock)
        {
            bool drivesHandsOnly = _controllerParams is { SourcePose: SourcePoseFromNeurin, Body.DriveHandWhenPoseFromNeurin: true };
            // Frames without a pose are queued too. In hands-only mode the body comes from
            // elsewhere, yet these frames are still needed.
            if (_controllerParams.SourcePose == SourcePoseFromRudp || drivesHandsOnly)
            {
                _summary.DropPose += _bodyQueue.Push(frame);
            }

            if (_controllerParams.SourceFace == SourceFaceFromRudp && frame.face is not null)
            {
                // The calculator is used under the lock because Reset and SetControllerParams
                // change it from other threads.
                _summary.DropFace += _faceQueue.Push(_faceCalculator.Calculate(frame));
            }

            _summary.InputFromRtc++;
        }
    }
}
