using System.Buffers;

namespace Velto.Vision;

/// <summary>
/// Runs a tracker in the background on the newest picture only, so that a slow machine adds no delay. It has no thread while idle.
/// </summary>
/// <param name="deliver">Gets each packet, on a pool thread, one at a time and in order.</param>
/// <param name="fail">Gets what went wrong with a picture or its delivery; the next picture is tracked all the same.</param>
public sealed class TrackingWorker(DriveTracker tracker, Action<byte[]> deliver, Action<Exception> fail) : IDisposable
{
    private readonly Lock _waitingLock = new();
    private readonly Lock _deliveryLock = new();
    private Frame? _waiting;
    private bool _isWorking;
    private volatile bool _isDisposed;

    private sealed record Frame(byte[] Rented, Picture Picture, long CaptureTime);

    public DriveTracker Tracker => tracker;

    /// <summary>Copies an upright, mirrored RGBA picture, top row first, and returns at once. It replaces one that still waits.</summary>
    public void Submit(ReadOnlySpan<byte> rgba, int width, int height, long captureTime)
    {
        int length = Picture.CheckedLength(rgba.Length, width, height);
        byte[] copy = ArrayPool<byte>.Shared.Rent(length);
        rgba[..length].CopyTo(copy);
        lock (_waitingLock)
        {
            Release(_waiting);
            _waiting = new Frame(copy, new Picture(copy, width, height), captureTime);
            if (!_isWorking)
            {
                _isWorking = true;
                ThreadPool.QueueUserWorkItem(_ => Work());
            }
        }
    }

    /// <summary>Nothing is delivered after it returns. It waits for a delivery that is under way, but not for the networks.</summary>
    public void Dispose()
    {
        lock (_deliveryLock)
        {
            _isDisposed = true;
        }
    }

    private static void Release(Frame? frame)
    {
        if (frame is not null)
        {
            ArrayPool<byte>.Shared.Return(frame.Rented);
        }
    }

    private void Work()
    {
        while (TakeWaiting() is { } frame)
        {
            try
            {
                Deliver(tracker.Track(frame.Picture, frame.CaptureTime));
            }
            catch (Exception failure)
            {
                fail(failure);
            }

            Release(frame);
        }
    }

    private Frame? TakeWaiting()
    {
        lock (_waitingLock)
        {
            Frame? frame = _isDisposed ? null : _waiting;
            _waiting = null;
            _isWorking = frame is not null;
            return frame;
        }
    }

    private void Deliver(byte[] packet)
    {
        lock (_deliveryLock)
        {
            if (!_isDisposed)
            {
                deliver(packet);
            }
        }
    }
}
