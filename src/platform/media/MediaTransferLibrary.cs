using System.Drawing;
using System.Text;

namespace Velto.Media;

/// <summary>The entry points of the media engine. A call with a handle that is unknown or destroyed does nothing, or answers -1.</summary>
public static class MediaTransferLibrary
{
    private const int Failed = -1;

    private static readonly HandleTable<MediaEngine> Engines = new();

    /// <summary>In the debug environment, each request that an engine turns down is logged.</summary>
    internal static bool IsDebug { get; private set; }

    public static void media_engine_set_debug_env(bool debug) => IsDebug = debug;

    /// <param name="msg">One switch: whether the engine may log.</param>
    public static nint media_engine_create(ReadOnlySpan<byte> msg) => Engines.Add(new MediaEngine(mayLog: msg is not [0, ..]));

    /// <summary>No callback runs once this has returned.</summary>
    public static void media_engine_destroy(nint handle) => Engines.Remove(handle)?.Destroy();

    /// <summary>0 when the request was taken; its outcome, if it has one, follows as an event.</summary>
    public static int media_engine_send_event(nint handle, int eventType, ReadOnlySpan<byte> mediaData) =>
        Engines[handle]?.Handle((EngineRequest)eventType, mediaData) == true ? 0 : Failed;

    public static byte[]? media_engine_get_event(nint handle, int eventType, ReadOnlySpan<byte> mediaData) =>
        Engines[handle]?.Answer((EngineRequest)eventType, mediaData);

    /// <summary>Copies the frame, which may be a texture, and returns; it is encoded and sent on another thread.</summary>
    public static void media_engine_push_video(nint handle, ReadOnlySpan<byte> buf, ReadOnlySpan<byte> msg, int pixel_fmt) =>
        Engines[handle]?.PushVideo(null, msg, buf, (PixelCode)pixel_fmt);

    public static int media_engine_push_video_ex(nint handle, ReadOnlySpan<byte> buf, ReadOnlySpan<byte> msg, int pixel_fmt, string key) =>
        Engines[handle]?.PushVideo(key, msg, buf, (PixelCode)pixel_fmt) == true ? 0 : Failed;

    public static void media_engine_push_audio(nint handle, ReadOnlySpan<byte> buf, int sampleRate, int channelCount, int bytePerSample) =>
        Engines[handle]?.PushAudio(null, buf, sampleRate, channelCount, bytePerSample);

    public static int media_engine_push_audio_ex(
        nint handle, ReadOnlySpan<byte> buf, int sampleRate, int channelCount, int bytePerSample, string key) =>
        Engines[handle]?.PushAudio(key, buf, sampleRate, channelCount, bytePerSample) == true ? 0 : Failed;

    public static void media_engine_register_event_listener(nint handle, MediaEventCallback callback, nint context) =>
        Subscribe(handle, StreamKind.Events, callback, context);

    public static void media_engine_register_event_ex_listener(nint handle, MediaEventCallbackEx callback, nint context) =>
        Subscribe(handle, StreamKind.ChannelEvents, callback, context);

    public static void media_engine_subscribe_video(nint handle, MediaVideoCallback callback, nint context) =>
        Subscribe(handle, StreamKind.DecodedVideo, callback, context);

    public static void media_engine_subscribe_encoded_video(nint handle, MediaVideoCallback callback, nint context) =>
        Subscribe(handle, StreamKind.EncodedVideo, callback, context);

    public static void media_engine_subscribe_capture_video(nint handle, MediaVideoCallback callback, nint context) =>
        Subscribe(handle, StreamKind.CameraVideo, callback, context);

    public static void media_engine_subscribe_screen_capture_video(nint handle, MediaVideoCallback callback, nint context) =>
        Subscribe(handle, StreamKind.ScreenVideo, callback, context);

    public static void media_engine_subscribe_video_ex(nint handle, MediaVideoCallbackEx callback, nint context) =>
        Subscribe(handle, StreamKind.ChannelVideo, callback, context);

    public static void media_engine_subscribe_audio(nint handle, MediaAudioCallback callback, nint context) =>
        Subscribe(handle, StreamKind.DecodedAudio, callback, context);

    public static void media_engine_subscribe_capture_audio(nint handle, MediaAudioCallback callback, nint context) =>
        Subscribe(handle, StreamKind.MixedAudio, callback, context);

    public static void media_engine_subscribe_mic_audio(nint handle, MediaAudioCallback callback, nint context) =>
        Subscribe(handle, StreamKind.MicrophoneAudio, callback, context);

    public static void media_engine_subscribe_submix_audio(nint handle, MediaAudioCallback callback, nint context) =>
        Subscribe(handle, StreamKind.PlaybackAudio, callback, context);

    public static void media_engine_subscribe_audio_ex(nint handle, MediaAudioCallbackEx callback, nint context) =>
        Subscribe(handle, StreamKind.ChannelAudio, callback, context);

    public static void media_engine_unsubscribe_callback(nint handle, int type)
    {
        if (type > 0)
        {
            Engines[handle]?.Subscriptions.Remove((StreamKind)type);
        }
    }

    /// <summary>Writes the names that fit, separated by ";", as UTF-8 with a zero after them.</summary>
    public static void media_engine_camera_list(Span<byte> out_buf)
    {
        out_buf.Clear();
        int length = 0;
        foreach (CameraDevice camera in Cameras.Devices)
        {
            byte[] entry = Encoding.UTF8.GetBytes((length == 0 ? "" : ";") + camera.Name);
            if (length + entry.Length < out_buf.Length)
            {
                entry.CopyTo(out_buf[length..]);
                length += entry.Length;
            }
        }
    }

    public static void media_engine_start_camera_capture(nint handle, string deviceName, int width, int height, int fps) =>
        Engines[handle]?.Camera.Start(deviceName, new Size(width, height), fps);

    /// <param name="config">Width, height, rate, two modes that play no part, and the screen's orientation (0 is portrait).</param>
    public static void media_engine_start_camera_capture_with_config(nint handle, string deviceName, ReadOnlySpan<byte> config)
    {
        if (config.Length >= 6 * sizeof(int))
        {
            var reader = new RecordReader(config);
            (int width, int height, int fps, _, _) = (reader.Int(), reader.Int(), reader.Int(), reader.Int(), reader.Int());
            (width, height) = reader.Int() == 0 ? (Math.Min(width, height), Math.Max(width, height)) : (width, height);
            media_engine_start_camera_capture(handle, deviceName, width, height, fps);
        }
    }

    public static void media_engine_stop_camera_capture(nint handle) => Engines[handle]?.Camera.Stop();

    /// <summary>
    /// Called on the main thread, as is its stop. The frames go to their subscriber uncompressed, so the bit rate plays no part.
    /// </summary>
    public static void media_engine_start_screen_capture(
        nint handle, int enableAudio, int enableVideo, int width, int height, int fps, int bitrate) =>
        Engines[handle]?.CaptureScreen(enableAudio != 0, enableVideo != 0 ? new Size(width, height) : Size.Empty, fps);

    public static void media_engine_stop_screen_capture(nint handle) => Engines[handle]?.CaptureScreen(false, Size.Empty, 0);

    private static void Subscribe(nint handle, StreamKind kind, Delegate callback, nint context) =>
        Engines[handle]?.Subscriptions.Set(kind, callback, context);
}
