using System.Security.Cryptography;
using System.Text;
using SkiaSharp;
using Velto.Engine;
using Velto.Media;
using Velto.Vision;

namespace Velto.Server;

/// <summary>What the server keeps for one member: its token, its neutral face, and its tracker while pictures come.</summary>
internal sealed class MediaSeat(long uid, Action<byte[]> deliver)
{
    private readonly Lock _lock = new();
    private TrackingWorker? _worker;
    private NeutralFace? _neutralFace;

    /// <summary>Stands for the tracker that is wanted, from before its models have loaded.</summary>
    private object? _tracking;
    private object? _calibration;

    public string Token { get; } = RandomNumberGenerator.GetHexString(48, lowercase: true);

    public bool IsTracking => _tracking is not null;

    public bool HasToken(string token) =>
        CryptographicOperations.FixedTimeEquals(Encoding.UTF8.GetBytes(token), Encoding.UTF8.GetBytes(Token));

    /// <summary>The first picture starts the tracker; those that come while it starts are dropped.</summary>
    public void Track(ReadOnlySpan<byte> jpeg, long captureTime)
    {
        if (WorkerOrStart() is { } worker)
        {
            using SKBitmap? picture = JpegPicture.Decode(jpeg);
            if (picture is not null)
            {
                worker.Submit(picture.GetPixelSpan(), picture.Width, picture.Height, captureTime);
            }
        }
    }

    public void StopTracking()
    {
        TrackingWorker? worker;
        lock (_lock)
        {
            (worker, _worker, _tracking) = (_worker, null, null);
        }

        worker?.Dispose();
    }

    public void SetNeutralFace(NeutralFace? face)
    {
        lock (_lock)
        {
            _neutralFace = face;
            _worker?.Tracker.NeutralFace = face;
        }
    }

    /// <summary>A newer calibration takes over from one that still runs, which then gives null.</summary>
    public async Task<NeutralFace?> CalibrateAsync(TimeSpan duration, CancellationToken cancel)
    {
        object calibration = new();
        lock (_lock)
        {
            _calibration = calibration;
            _worker?.Tracker.StartMeasuringNeutralFace();
        }

        await Task.Delay(duration, cancel).ConfigureAwait(ConfigureAwaitOptions.SuppressThrowing);
        NeutralFace? face = EndCalibration(calibration);
        cancel.ThrowIfCancellationRequested();
        if (face is not null)
        {
            SetNeutralFace(face);
        }

        return face;
    }

    private static void Report(Exception failure) => Log.Error($"Tracking failed: {failure.Message}");

    private NeutralFace? EndCalibration(object calibration)
    {
        lock (_lock)
        {
            if (_calibration != calibration)
            {
                return null;
            }

            _calibration = null;
            return _worker?.Tracker.StopMeasuringNeutralFace();
        }
    }

    private TrackingWorker? WorkerOrStart()
    {
        lock (_lock)
        {
            if (_tracking is null)
            {
                object tracking = _tracking = new object();
                Task.Run(() => StartWorker(tracking));
            }

            return _worker;
        }
    }

    /// <summary>Off the socket's thread, because the first tracker of a process loads the models.</summary>
    private void StartWorker(object tracking)
    {
        try
        {
            Adopt(new DriveTracker(TrackingModels.Shared, uid), tracking);
        }
        catch (Exception failure)
        {
            Report(failure);
        }
    }

    private void Adopt(DriveTracker tracker, object tracking)
    {
        lock (_lock)
        {
            if (_tracking != tracking)
            {
                return;
            }

            tracker.NeutralFace = _neutralFace;
            if (_calibration is not null)
            {
                tracker.StartMeasuringNeutralFace();
            }

            _worker = new TrackingWorker(tracker, deliver, Report);
        }
    }
}
