/*
 * Buffers tracking records between the threads that deliver them and the loop that shows them.
 * Receive methods count a record and, where the source is wanted, push it to a short queue; Pull
 * methods take the oldest one, clone it and count the delivery. One lock guards the queues,
 * parameters, filters and statistics, so a source switch or a reset never meets a half-finished
 * push or pull. Remote frames are smoothed only when pulled.
 */
using static Velto.Drive.AvatarControllerParams;

namespace Velto.Drive;

/// <summary>Where an avatar's tracking sources, on any thread, meet its frame loop. Sources push; the loop pulls copies.</summary>
public sealed partial class DataGather
{
    private const int QueueCapacity = 5;
    private const int NetworkQueueCapacity = 3;

    private readonly Lock _lock = new();
    private readonly FaceCalculator _faceCalculator = new();
    private readonly RecordQueue<VeltoDriveData> _bodyQueue = new(QueueCapacity);
    private readonly RecordQueue<BsDriveData> _faceQueue = new(QueueCapacity);
    private readonly RecordQueue<ZeroUdpData> _captureQueue = new(QueueCapacity);
    private readonly RecordQueue<NeurinData> _networkQueue = new(NetworkQueueCapacity);
    private readonly ResetAvatar? _delegateReset;
    private AvatarControllerParams _controllerParams;
    /// <summary>
    /// Null only until the constructor's call to Reset, which builds it from the parameters; they
    /// must therefore be assigned first.
    /// </summary>
    private LandmarkSmoother _smoother = null!;

    public DataGather(AvatarControllerParams controllerParams, ResetAvatar? resetAvatarDelegate)
    {
        _controllerParams = controllerParams;
        _delegateReset = resetAvatarDelegate;
        _faceCalculator.SetControllerParams(controllerParams);
        Reset();
    }

    /// <summary>Asks for the avatar to be put to rest. Called on the delivering thread, with no lock held.</summary>
    public delegate void ResetAvatar();

    /// <summary>Forgets the waiting face and body records and restarts every filter.</summary>
    public void Reset()
    {
        Log.Info("Data Gather Reset");
        lock (_lock)
        {
            _faceQueue.Clear();
            _bodyQueue.Clear();
            _faceCalculator.Reload();
            _smoother = new(_controllerParams.Body.FilterLandmarkTimeInterval, _controllerParams.Body.FilterLandmarkNoise);
        }
    }

    public void SetControllerParams(AvatarControllerParams controllerParams)
    {
        lock (_lock)
        {
            _controllerParams = controllerParams;
            _faceCalculator.SetControllerParams(controllerParams);
            // Filters carry state from frame to frame, so they are rebuilt only when their own
            // settings change; other changes leave the queues alone. Reset enters the lock a
            // second time, which Lock allows on the same thread, and reads the parameters just
            // assigned.
            if (!_smoother.IsBuiltFor(controllerParams.Body))
            {
                Reset();
            }
        }
    }

    public void ReceiveFaceDataFromMpFaceDetector(BsDriveData data)
    {
        lock (_lock)
        {
            // Counted before the source check, so the statistics show a detector that delivers
            // even while its faces are not used.
            _summary.InputFromMpFaceDetector++;
            if (_controllerParams.SourceFace == SourceFaceFromMp)
            {
                _summary.DropFace += _faceQueue.Push(data);
            }
        }
    }

    public void ReceiveDataFrameFromTarnic(ZeroUdpData zeroUdpData)
    {
        lock (_lock)
        {
            _summary.InputFromTarnic++;
            // Queued whichever pose source is chosen; the capacity limits what piles up while
            // nobody pulls.
            _captureQueue.Push(zeroUdpData);
        }
    }

    /// <summary>Only counts: the network's output goes straight to its solver.</summary>
    public void ReceiveDataFrameNeurin()
    {
        lock (_lock)
        {
            // Unlike the other sources, this one counts only while it is the chosen pose source.
            _summary.InputFromNeurin += _controllerParams.SourcePose == SourcePoseFromNeurin ? 1 : 0;
        }
    }

    /// <summary>
    /// Null when nothing waits, which is not counted as a delivery.
    /// </summary>
    public BsDriveData? PullFaceDriveData()
    {
        lock (_lock)
        {
            return Counted(_faceQueue.Pull()?.Clone(), ref _summary.DriveFace);
        }
    }

    public VeltoDriveData? PullBodyDriveData()
    {
        lock (_lock)
        {
            VeltoDriveData? frame = _bodyQueue.Pull()?.Clone();
            // Smoothing overwrites the points, so it works on the clone. Doing it here rather than
            // on arrival means that frames pushed out of a full queue never reach the filters. The
            // source is checked at this moment, not as it was on arrival; frames that drive only
            // the hands stay unsmoothed and keep their y in picture heights.
            if (frame is not null && _controllerParams.SourcePose == SourcePoseFromRudp)
            {
                _smoother.Apply(frame);
            }

            return Counted(frame, ref _summary.DrivePose);
        }
    }

    public ZeroUdpData? PullBodyDriveDataFromTarnic()
    {
        lock (_lock)
        {
            return Counted(_captureQueue.Pull()?.Clone(), ref _summary.DrivePose);
        }
    }

    public NeurinData? PullBodyDriveDataFromNeurin()
    {
        lock (_lock)
        {
            return Counted(_networkQueue.Pull()?.Clone(), ref _summary.DrivePose);
        }
    }

    /// <summary>
    /// The counter is a field of the current summary, so callers must hold the lock, under which
    /// Summary swaps that object.
    /// </summary>
    private static T? Counted<T>(T? record, ref int deliveries) where T : class
    {
        deliveries += record is null ? 0 : 1;
        return record;
    }
}
