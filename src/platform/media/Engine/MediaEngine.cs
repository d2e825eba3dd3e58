/*
 * Routes the requests and frames of one engine's user to the channels, pictures, sound, screen and
 * camera. Handle offers a request to one handler after another until one takes it, while Answer
 * asks the sound devices alone. Pushed pictures and those of the engine's own camera both end in
 * the private Push, which copies a frame only for a channel that can send it now. Callbacks to the
 * user pass through one gate, which Destroy closes before it winds down the workers.
 */
using System.Drawing;
using System.Runtime.InteropServices;

namespace Velto.Media;

/// <summary>One instance of the media engine. It has three threads: for its channels, for pictures and for sound.</summary>
internal sealed class MediaEngine
{
    private readonly bool _mayLog;
    private readonly CallbackGate _gate = new();
    private readonly WorkerThread _channelThread = new("media channels");
    private readonly WorkerThread _pictureThread = new("media pictures");
    private readonly WorkerThread _soundThread = new("media sound");
    private readonly SoundDevices _devices = new();
    private readonly ChannelSet _channels;
    private readonly PictureSender _pictures;
    private readonly SoundCapture _sound;
    private readonly ScreenCapture _screen;

    public MediaEngine(bool mayLog)
    {
        _mayLog = mayLog;
        // The order counts: each object is handed ones built before it, and sound output and
        // capture share the same devices.
        Subscriptions = new Subscriptions(_gate);
        _channels = new ChannelSet(_channelThread, Subscriptions, new RemoteMedia(Subscriptions, _devices));
        _pictures = new PictureSender(_pictureThread, Subscriptions);
        _sound = new SoundCapture(_soundThread, Subscriptions, _devices, _channels);
        _screen = new ScreenCapture(_pictureThread, Subscriptions);
        // The camera's pictures go the way of pushed ones, to the main channel, and are dropped
        // likewise while it sends no video.
        Camera = new OwnCamera(_pictureThread, Subscriptions, (header, pixels) => Push(_channels.Main, header, pixels, PixelCode.Rgba));
    }

    public Subscriptions Subscriptions { get; }

    public OwnCamera Camera { get; }

    /// <summary>Goes by the code alone: the type field inside a record is often left at 0.</summary>
    public bool Handle(EngineRequest request, ReadOnlySpan<byte> record)
    {
        try
        {
            var reader = new RecordReader(record);
            if (request == EngineRequest.SaveVideo)
            {
                _pictures.Recording.Switch(reader.Bool());
                return true;
            }

            // The first handler to return true ends the chain. The reader goes by reference, so
            // bytes read by a handler that declines are gone for the next.
            return _channels.Handle(request, ref reader) || _sound.Handle(request, ref reader) || _devices.Handle(request, ref reader)
                || TurnDown(request, "it is unknown, or names nothing that exists");
        }
        catch (Exception failure) when (failure is FormatException or IOException)
        {
            // A record that is too short ends here, and so does a recording file that cannot be
            // created.
            return TurnDown(request, failure.Message);
        }
    }

    public byte[]? Answer(EngineRequest question, ReadOnlySpan<byte> record)
    {
        try
        {
            return _devices.Answer(question, new RecordReader(record));
        }
        catch (FormatException failure)
        {
            // Called for its log line alone; the caller learns of the failure from the null.
            TurnDown(question, failure.Message);
            return null;
        }
    }

    /// <param name="key">A further channel's key, or null for the main channel.</param>
    public bool PushVideo(string? key, ReadOnlySpan<byte> header, ReadOnlySpan<byte> pixels, PixelCode code) =>
        FrameHeader.Parse(header) is { } parsed && Push(key is null ? _channels.Main : _channels.Find(key), parsed, pixels, code);

    public bool PushAudio(string? key, ReadOnlySpan<byte> pcm, int sampleRate, int channels, int bytesPerSample)
    {
        ChannelSession? further = key is null ? null : _channels.Find(key);
        // Only 16-bit samples pass. A key that names no channel is refused here, because a null
        // channel means the main one to the call below.
        if (bytesPerSample != sizeof(short) || sampleRate < 8000 || channels < 1 || (key is not null && further is null))
        {
            return false;
        }

        // The array outlives the caller's span. The cast drops an incomplete last sample: 5 bytes
        // give 2 samples.
        _sound.Push(further, MemoryMarshal.Cast<byte, short>(pcm).ToArray(), sampleRate, channels);
        return true;
    }

    /// <param name="size">Empty captures no pictures.</param>
    public void CaptureScreen(bool withSound, Size size, int fps)
    {
        _sound.KeepRunningForScreen(withSound);
        _screen.Configure(size, fps);
    }

    public void Destroy()
    {
        // Comes first: it waits for a callback running on another thread, and from then on
        // whatever the workers still raise is dropped.
        _gate.Close();
        _screen.Configure(Size.Empty, 0);
        Camera.Stop();
        // The closing work must be posted before Finish, since a finishing thread refuses new work
        // but still runs what is queued.
        _pictureThread.Post(_pictures.Recording.Stop);
        _soundThread.Post(_sound.Stop);
        _channelThread.Post(_channels.CloseAll);
        foreach (WorkerThread thread in (WorkerThread[])[_pictureThread, _soundThread, _channelThread])
        {
            // Inside a callback this thread holds the gate's lock, and a worker may be waiting for
            // it, so joining that worker would stall.
            thread.Finish(wait: !_gate.IsInsideCallback);
        }
    }

    private bool Push(ChannelSession? channel, FrameHeader header, ReadOnlySpan<byte> pixels, PixelCode code)
    {
        // Asked first, to spare the caller the copy of a frame that would be dropped.
        if (channel is not { Video.Sends: true, Peer.HasRoomForPicture: true } || FrameSnapshot.Take(header, pixels, code) is not { } frame)
        {
            return false;
        }

        // Only the main channel has an encode size from its upload; further channels pass an empty
        // one.
        _pictures.Send(channel, frame, channel.IsMain ? _channels.EncodeSize : Size.Empty);
        return true;
    }

    private bool TurnDown(EngineRequest request, string reason)
    {
        // Needs both the engine's own permission and the debug environment. The result is false
        // either way, so that callers can return it directly.
        if (_mayLog && MediaTransferLibrary.IsDebug)
        {
            Log.Warning($"The media engine turned down request {request}: {reason}");
        }

        return false;
    }
}
