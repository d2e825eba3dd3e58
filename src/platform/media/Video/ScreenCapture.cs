/*
 * Configure hooks Read to the end of a world's frame. Read grabs the screen when a picture is due
 * and has a subscriber, then posts Convert to the worker, which fits it to the size and raises it.
 * While _converting is set Read takes nothing, so one picture at a time uses the two buffers.
 */
using System.Drawing;

namespace Velto.Media;

/// <summary>Reads what the screen shows, on the main thread, and hands it to its subscriber as I420 on the picture thread.</summary>
internal sealed class ScreenCapture(WorkerThread thread, Subscriptions subscriptions)
{
    private const int MaxSide = 4096;

    private World? _world;
    private Size _size;
    private double _interval;
    /// <summary>
    /// In seconds. With an interval of 0.1 and 5.0 due, a read at 5.03 sets 5.1, but one at 5.25
    /// sets 5.25, so a stall brings no burst.
    /// </summary>
    private double _nextRead;
    private volatile bool _converting;
    private byte[] _rgba = [];
    private byte[] _i420 = [];

    /// <summary>An empty size stops it.</summary>
    public void Configure(Size size, int fps)
    {
        _world?.Off(FramePhase.End, Read);
        // The minimum of 2 keeps the rounding to even sides from reaching 0; 1281x721 becomes
        // 1280x720.
        _world = size is { Width: >= 2 and <= MaxSide, Height: >= 2 and <= MaxSide } && fps > 0 ? World.CurrentOrNull : null;
        (_size, _interval) = (new Size(size.Width & ~1, size.Height & ~1), 1.0 / fps);
        _world?.On(FramePhase.End, Read);
    }

    private void Read()
    {
        bool isDue = !_converting && Time.PreciseNow >= _nextRead && subscriptions.Has(StreamKind.ScreenVideo);
        if (!isDue || Screen.ReadPixels() is not { } shown)
        {
            return;
        }

        (_converting, _nextRead) = (true, Math.Max(_nextRead + _interval, Time.PreciseNow));
        // Configure may change the field before the worker runs.
        Size size = _size;
        thread.Post(() => Convert(shown, size));
    }

    private void Convert(DecodedImage shown, Size size)
    {
        Array.Resize(ref _rgba, size.Width * size.Height * 4);
        Array.Resize(ref _i420, Yuv.ByteCount(size.Width, size.Height));
        using FrameSnapshot? frame =
            FrameSnapshot.Take(FrameHeader.Plain(shown.Width, shown.Height).UpsideDown(), shown.Rgba, PixelCode.Rgba);
        frame?.DrawUpright(_rgba, size);
        Yuv.ToI420(_rgba, size.Width * 4, size.Width, size.Height, _i420);
        subscriptions.RaiseVideo(StreamKind.ScreenVideo, _i420, size.Width, size.Height, (int)PixelCode.I420);
        // Comes last, because the next Convert overwrites both buffers.
        _converting = false;
    }
}
