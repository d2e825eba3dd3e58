/*
 * Hands what other members send to the engine's user, and plays the sound. A picture is decoded,
 * cropped to even sides and converted to I420 before it is raised; sound is raised first and then
 * played on a speaker kept for its channel and sender. The picture buffer and the speakers are
 * kept between calls without a lock, so calls on one instance must not overlap.
 */
using System.Runtime.InteropServices;
using SkiaSharp;

namespace Velto.Media;

/// <summary>What the other members of a channel send: pictures are decoded for their subscriber, sound is played as well.</summary>
internal sealed class RemoteMedia(Subscriptions subscriptions, SoundDevices devices)
{
    /// <summary>
    /// The channel is part of the key, so one uid heard in two channels gets two speakers.
    /// </summary>
    private readonly Dictionary<(ChannelSession Channel, long Uid), Loudspeaker> _voices = [];
    /// <summary>
    /// Reused from picture to picture. That works because the callback runs before the raise
    /// returns and may not keep its span.
    /// </summary>
    private byte[] _i420 = [];

    public void OnPicture(ChannelSession channel, LinkMessage message)
    {
        using SKBitmap? picture = subscriptions.Has(channel.IsMain ? StreamKind.DecodedVideo : StreamKind.ChannelVideo)
            ? JpegPicture.Decode(message.Payload.Span)
            : null;
        // Also true for null: nobody has subscribed, or the decoder gave no picture.
        if (picture is not { Width: >= 2, Height: >= 2 })
        {
            return;
        }

        (int width, int height) = (picture.Width & ~1, picture.Height & ~1);
        // I420 keeps one colour sample for 2 by 2 pixels, so odd sides lose a column or row: 641 x
        // 481 becomes 640 x 480. Resize allocates only when the byte count changes.
        Array.Resize(ref _i420, Yuv.ByteCount(width, height));
        Yuv.ToI420(picture.GetPixelSpan(), picture.RowBytes, width, height, _i420);
        if (channel.IsMain)
        {
            subscriptions.RaiseVideo(StreamKind.DecodedVideo, _i420, width, height, (int)PixelCode.I420);
        }
        else
        {
            subscriptions.RaiseChannelVideo(channel.Member, message.Uid, _i420, width, height);
        }
    }

    public void OnSound(ChannelSession channel, LinkMessage message)
    {
        // A copy, because the callback may rewrite the samples in place; the same array is played
        // below, so its changes are heard.
        byte[] pcm = message.Payload.ToArray();
        if (channel.IsMain)
        {
            subscriptions.RaiseAudio(StreamKind.DecodedAudio, pcm, (int)message.Time);
        }
        else
        {
            subscriptions.RaiseChannelAudio(channel.Member, message.Uid, pcm, (int)message.Time);
        }

        if (!_voices.TryGetValue((channel, message.Uid), out Loudspeaker? voice))
        {
            _voices[(channel, message.Uid)] = voice = new Loudspeaker(devices);
        }

        voice.Play(MemoryMarshal.Cast<byte, short>(pcm.AsSpan()));
    }

    /// <summary>Lets go of every speaker; a member who is still heard gets a new one.</summary>
    public void Silence()
    {
        foreach (Loudspeaker voice in _voices.Values)
        {
            voice.Close();
        }

        _voices.Clear();
    }
}
