using System.Drawing;

namespace Velto.Media;

/// <summary>
/// Encodes pushed frames off the caller's thread and sends them. Of the frames that wait for one channel, only the newest goes out.
/// </summary>
internal sealed class PictureSender(WorkerThread encoder, Subscriptions subscriptions)
{
    private const int JpegQuality = 80;
    private const int KeyFrame = 1;

    private readonly Dictionary<ChannelSession, FrameSnapshot> _waiting = [];
    private byte[] _upright = [];

    /// <summary>A copy of the main channel's pictures, one JPEG after another, while that is asked for.</summary>
    public DebugRecording Recording { get; } = new("encoded-video.mjpeg");

    /// <param name="encodeSize">Either way round; empty keeps the frame's own size.</param>
    public void Send(ChannelSession channel, FrameSnapshot frame, Size encodeSize)
    {
        lock (_waiting)
        {
            bool replaces = _waiting.Remove(channel, out FrameSnapshot? late);
            late?.Dispose();
            _waiting[channel] = frame;
            if (!replaces)
            {
                encoder.Post(() => Encode(channel, encodeSize));
            }
        }
    }

    private static Size CodedSize(Size frame, Size encode)
    {
        if (encode is not { Width: > 0, Height: > 0 })
        {
            return frame;
        }

        return frame.Width >= frame.Height == encode.Width >= encode.Height ? encode : new Size(encode.Height, encode.Width);
    }

    private void Encode(ChannelSession channel, Size encodeSize)
    {
        using FrameSnapshot frame = TakeWaiting(channel);
        Size size = CodedSize(frame.Header.UprightSize, encodeSize);
        if (_upright.Length < size.Width * size.Height * 4)
        {
            _upright = new byte[size.Width * size.Height * 4];
        }

        frame.DrawUpright(_upright, size);
        byte[] jpeg = JpegPicture.Encode(_upright, size.Width, size.Height, JpegQuality);
        channel.Peer?.Send(new LinkMessage(LinkMessageKind.Picture, Time: frame.Header.Timestamp, Payload: jpeg));
        if (channel.IsMain)
        {
            Recording.Write(jpeg);
            subscriptions.RaiseVideo(StreamKind.EncodedVideo, jpeg, size.Width, size.Height, KeyFrame);
        }
    }

    private FrameSnapshot TakeWaiting(ChannelSession channel)
    {
        lock (_waiting)
        {
            _waiting.Remove(channel, out FrameSnapshot? frame);
            return frame!;
        }
    }
}
