using Velto.Media;

namespace XJ.RTMP;

/// <summary>The RTMP writer's entry points, as the bridge calls them.</summary>
internal static class RTMPNative
{
    public static int rtmp_engine_open(string? url, int width, int height, int fps, int bitrate) =>
        RtmpLibrary.rtmp_engine_open(url, width, height, fps, bitrate);

    public static int rtmp_engine_write_raw_video(byte[]? buf, int size, byte[]? msg, int msgSize, int pixel_fmt) =>
        RtmpLibrary.rtmp_engine_write_raw_video(Start(buf, size), Start(msg, msgSize), pixel_fmt);

    public static int rtmp_engine_write_raw_audio(byte[]? buf, int frame_num, int sampleRate, int channelCount, int bytePerSample) =>
        RtmpLibrary.rtmp_engine_write_raw_audio(buf, frame_num, sampleRate, channelCount, bytePerSample);

    public static void rtmp_engine_close() => RtmpLibrary.rtmp_engine_close();

    public static int rtmp_engine_is_connected() => RtmpLibrary.rtmp_engine_is_connected();

    /// <summary>Empty for a size that the buffer does not have, which the writer then refuses.</summary>
    private static ReadOnlySpan<byte> Start(byte[]? buffer, int size) => size >= 0 && size <= buffer?.Length ? buffer.AsSpan(0, size) : [];
}
