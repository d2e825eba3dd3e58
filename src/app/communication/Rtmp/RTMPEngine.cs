using Velto.Media;
using XJ.Log;

namespace XJ.RTMP;

/// <summary>The app's one RTMP connection and its status. A change is reported on the thread whose call made it.</summary>
public sealed class RTMPEngine : BaseSingleton<RTMPEngine>
{
    /// <summary>What <see cref="open"/> answers for a size that the encoder cannot take.</summary>
    public const int SizeRefused = -1;

    private const string MediaInfoClass = "com.korvana.sdk.encode.OrvelMediaInfoHelper";

    private MediaInfo? _MediaInfo;
    private volatile RTMPStatus _status;
    private volatile OnRtmpStatusCallback? _callback;

    public delegate void OnRtmpStatusCallback(RTMPStatus status);

    public static RTMPEngine engine => GetInstance();

    public static RTMPEngine getInstance() => GetInstance();

    public void SetStatusCallback(OnRtmpStatusCallback? callback) => _callback = callback;

    public void CallbackRtmpStatus(RTMPStatus status) => _callback?.Invoke(status);

    /// <summary>Limits that cannot be read do not block a push.</summary>
    public bool isSupportWH(int width, int height) => (_MediaInfo ??= ReadLimits())?.Allows(width, height) ?? true;

    public string? getMediaInfo()
    {
        try
        {
            string? text = AndroidBridge.Class(MediaInfoClass).Call<string>("getH264MediaInfo");
            Velto.Engine.Log.Info("MediaCodecInfo " + text);
            return text;
        }
        catch (Exception failure)
        {
            Velto.Engine.Log.Error("MediaCodecInfo " + failure.Message);
            return null;
        }
    }

    /// <summary>Waits for the server. Above 0 the connection is open; otherwise the status stays as it was.</summary>
    public int open(string? url, int width, int height, int fps, int bitrate)
    {
        if (!isSupportWH(width, height))
        {
            JLog.Error($"width and height must be 2 * N width : {width}:height:{height}");
            return SizeRefused;
        }

        int result = RTMPNative.rtmp_engine_open(url, width, height, fps, bitrate);
        if (result > 0)
        {
            Change(RTMPStatus.INITIALIZED);
        }

        return result;
    }

    /// <param name="msg">The encoded <see cref="RTC.CaptureVideoFrame"/>.</param>
    public int WriteVideo(byte[]? buf, int size, byte[]? msg, int msgSize, int pixel_fmt) =>
        Refusal() ?? Watch(nameof(WriteVideo), RTMPNative.rtmp_engine_write_raw_video(buf, size, msg, msgSize, pixel_fmt));

    public int WriteAudio(byte[]? buf, int frame_num, int sampleRate, int channelCount, int bytePerSample) =>
        Refusal()
        ?? Watch(nameof(WriteAudio), RTMPNative.rtmp_engine_write_raw_audio(buf, frame_num, sampleRate, channelCount, bytePerSample));

    public void close()
    {
        RTMPNative.rtmp_engine_close();
        Change(RTMPStatus.CLOSED);
    }

    public bool IsConnected() => RTMPNative.rtmp_engine_is_connected() != 0;

    private MediaInfo? ReadLimits()
    {
        string? text = getMediaInfo();
        MediaInfo? limits = Json.TryRead<MediaInfo>(text);
        if (limits is null)
        {
            JLog.Error(text is null ? "can not get media codec info" : "DeserializeObjectmedia codec info error");
        }

        return limits;
    }

    private void Change(RTMPStatus status)
    {
        _status = status;
        CallbackRtmpStatus(status);
    }

    private int? Refusal() => _status switch
    {
        RTMPStatus.INITIALIZED => null,
        RTMPStatus.CONNECT_LOST => (int)RTMPResult.RTMP_ERROR_CONNECTION_LOST,
        RTMPStatus.CLOSED => (int)RTMPResult.RTMP_ERROR_IGNORED,
        _ => (int)RTMPResult.RTMP_ERROR_NOT_INITIAL,
    };

    /// <summary>Picture and sound are written on two threads; a loss that both meet is reported once.</summary>
    private int Watch(string writer, int result)
    {
        if (result == (int)RTMPResult.RTMP_ERROR_CONNECTION_LOST
            && Interlocked.CompareExchange(ref _status, RTMPStatus.CONNECT_LOST, RTMPStatus.INITIALIZED) == RTMPStatus.INITIALIZED)
        {
            Velto.Engine.Log.Info($"{writer} ret {result}");
            CallbackRtmpStatus(RTMPStatus.CONNECT_LOST);
        }

        return result;
    }
}
