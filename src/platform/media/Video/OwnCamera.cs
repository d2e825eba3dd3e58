using System.Drawing;

namespace Velto.Media;

/// <summary>
/// A camera that the engine opens itself. Its frames go to their subscriber, as RGBA in a texture's row order, and to the channel.
/// </summary>
internal sealed class OwnCamera(WorkerThread thread, Subscriptions subscriptions, Action<FrameHeader, byte[]> send)
{
    private const int MaxSide = 4096;
    private static readonly TimeSpan PollInterval = TimeSpan.FromMilliseconds(8);

    private IPictureFeed? _feed;

    public void Start(string name, Size size, int fps) => thread.Post(() =>
    {
        Close();
        if (size is { Width: > 0 and <= MaxSide, Height: > 0 and <= MaxSide } && Cameras.Find(name) is { } device)
        {
            _feed = device.Open(size.Height, fps);
            Poll(_feed, size, device.IsFrontFacing, new byte[size.Width * size.Height * 4]);
        }
    });

    public void Stop() => thread.Post(Close);

    private void Close()
    {
        _feed?.Dispose();
        _feed = null;
    }

    private void Poll(IPictureFeed? feed, Size size, bool isFront, byte[] bottomUp)
    {
        if (feed is null || feed != _feed || feed.HasEnded)
        {
            return;
        }

        thread.PostAfter(PollInterval, () => Poll(feed, size, isFront, bottomUp));
        if (feed.Take() is not { } picture)
        {
            return;
        }

        using FrameSnapshot? frame =
            FrameSnapshot.Take(FrameHeader.Plain(picture.Width, picture.Height).UpsideDown(), picture.Rgba, PixelCode.Rgba);
        frame?.DrawUpright(bottomUp, size);
        subscriptions.RaiseVideo(StreamKind.CameraVideo, bottomUp, size.Width, size.Height, (int)PixelCode.Rgba);

        // Leaving the mirror out of the flip makes the front camera's picture a mirror image.
        send(FrameHeader.Plain(size.Width, size.Height).UpsideDown() with { Mirror = !isFront, Timestamp = Time.UnixMs }, bottomUp);
    }
}
