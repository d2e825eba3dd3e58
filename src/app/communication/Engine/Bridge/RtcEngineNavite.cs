using System.Collections.Concurrent;
using System.Text;
using Velto.Media;
using static Velto.Media.MediaTransferLibrary;

namespace XJ.RTC;

/// <summary>The one door to the media library's engine. Without an instance of that engine, every operation does nothing.</summary>
public sealed partial class RtcEngineNavite(RtcEngineConfig? config)
{
    public const string RtcLibName = "mediatransfer";

    private const int CameraListSize = 1024;

    /// <summary>The library calls back with the handle as context; this is how a callback finds its bridge.</summary>
    private static readonly ConcurrentDictionary<nint, RtcEngineNavite> dict = new();

    private nint mIntPtr;

    public static void SetDebugEnv(bool debug) => media_engine_set_debug_env(debug);

    public static string[] GetCameraList()
    {
        byte[] buffer = new byte[CameraListSize];
        media_engine_camera_list(buffer);
        string names = Encoding.UTF8.GetString(buffer).Split('\0')[0];
        return names.Length == 0 ? [] : names.Split(';');
    }

    /// <summary>The library's code for the layout of a frame's pixels.</summary>
    public static PixelCode PixelCodeOf(CaptureVideoFrame frame) => (frame.type, frame.format) switch
    {
        (VIDEO_BUFFER_TYPE.VIDEO_BUFFER_TEXTURE, _) => PixelCode.Rgba,
        (_, VIDEO_PIXEL_FORMAT.VIDEO_PIXEL_I420) => PixelCode.I420,
        (_, VIDEO_PIXEL_FORMAT.VIDEO_PIXEL_NV21) => PixelCode.Nv21,
        (_, VIDEO_PIXEL_FORMAT.VIDEO_PIXEL_NV12) => PixelCode.Nv12,
        _ => PixelCode.Rgba,
    };

    public void CreateRtcEngine()
    {
        mIntPtr = media_engine_create(config?.HPmarshall());
        dict.TryAdd(mIntPtr, this);
    }

    public void DestroyRtcEngine() => WithEngine(handle =>
    {
        media_engine_destroy(handle);
        dict.TryRemove(handle, out _);
        mIntPtr = 0;
    });

    public int SendMediaEvent(int eventType, byte[]? msg, object? extraObject) =>
        mIntPtr == 0 ? 0 : media_engine_send_event(mIntPtr, eventType, msg);

    public byte[]? GetMediaEvent(int eventType, byte[]? msg) =>
        mIntPtr != 0 && media_engine_get_event(mIntPtr, eventType, msg) is { Length: > 0 } reply ? reply : null;

    public void PushVideoCaptureFrame(CaptureVideoFrame frame) =>
        WithEngine(handle => media_engine_push_video(handle, frame.buffer, frame.HPmarshall(), (int)PixelCodeOf(frame)));

    public void PushVideoCaptureFrameEx(CaptureVideoFrame frame, string key) =>
        WithEngine(handle => media_engine_push_video_ex(handle, frame.buffer, frame.HPmarshall(), (int)PixelCodeOf(frame), key));

    public void PushAudioCaptureFrame(byte[]? buffer, int sampleRate, int channelCount, int bytePerSample)
    {
        if (buffer is { Length: > 0 })
        {
            WithEngine(handle => media_engine_push_audio(handle, buffer, sampleRate, channelCount, bytePerSample));
        }
    }

    public void PushAudioCaptureFrameEx(XJRtcConnection connection, byte[]? buffer, int sampleRate, int channelCount, int bytePerSample)
    {
        if (buffer is { Length: > 0 })
        {
            WithEngine(handle => media_engine_push_audio_ex(handle, buffer, sampleRate, channelCount, bytePerSample, connection.key));
        }
    }

    public void StartVideoCapture(string deviceName, int width, int height, int fps) =>
        WithEngine(handle => media_engine_start_camera_capture(handle, deviceName, width, height, fps));

    public void StartVideoCaptureWithConfig(string deviceName, byte[] captureConfig) =>
        WithEngine(handle => media_engine_start_camera_capture_with_config(handle, deviceName, captureConfig));

    public void StopVideoCapture() => WithEngine(media_engine_stop_camera_capture);

    public void StartVideoScreenCapture(ScreenCaptureParam param) =>
        WithEngine(handle => media_engine_start_screen_capture(
            handle, param.enableAudio, param.enableVideo, param.videoWidth, param.videoHeight, param.videoFps, param.videoBitrate));

    public void StopScreenCapture() => WithEngine(media_engine_stop_screen_capture);

    private void WithEngine(Action<nint> call)
    {
        if (mIntPtr is not 0 and nint handle)
        {
            call(handle);
        }
    }
}
