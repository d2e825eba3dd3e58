using System.Drawing;
using System.Runtime.InteropServices;

namespace Velto.Media;

/// <summary>
/// The entry points of the RTMP writer, which holds one connection. Any thread may call them, but a texture is written on the main thread.
/// Writes never wait for the encoder or the network.
/// </summary>
public static class RtmpLibrary
{
    private const int Opened = 1;

    private static RtmpPublisher? _current;

    /// <summary>Waits until the server has taken or refused the stream, ten seconds at most. Above 0 it is open.</summary>
    public static int rtmp_engine_open(string? url, int width, int height, int fps, int bitrate)
    {
        var format = new StreamFormat(new Size(width, height), fps, bitrate);
        RTMPResult result = RtmpAddress.Parse(url, out RtmpAddress? address);
        if (address is null || !format.IsValid)
        {
            return (int)(address is null ? result : RTMPResult.RTMP_ERROR_SANITY_FAIL);
        }

        var publisher = new RtmpPublisher(format);
        Interlocked.Exchange(ref _current, publisher)?.Close();
        result = publisher.Open(address);
        if (result == RTMPResult.RTMP_SUCCESS)
        {
            return Opened;
        }

        Interlocked.CompareExchange(ref _current, null, publisher);
        publisher.Close();
        return (int)result;
    }

    /// <param name="msg">The frame's header.</param>
    public static int rtmp_engine_write_raw_video(ReadOnlySpan<byte> buf, ReadOnlySpan<byte> msg, int pixel_fmt) =>
        (int)(Volatile.Read(ref _current)?.WriteVideo(msg, buf, (PixelCode)pixel_fmt) ?? RTMPResult.RTMP_ERROR_NOT_INITIAL);

    /// <summary>Takes 16-bit sound that has just been recorded.</summary>
    public static int rtmp_engine_write_raw_audio(
        ReadOnlySpan<byte> buf, int frame_num, int sampleRate, int channelCount, int bytePerSample)
    {
        long count = (long)frame_num * channelCount;
        if (bytePerSample != sizeof(short) || sampleRate < 1000 || channelCount < 1 || count < 0 || count > buf.Length / sizeof(short))
        {
            return (int)RTMPResult.RTMP_ERROR_STREAM_BAD_DATASIZE;
        }

        ReadOnlySpan<short> samples = MemoryMarshal.Cast<byte, short>(buf)[..(int)count];
        return (int)(Volatile.Read(ref _current)?.WriteAudio(samples, sampleRate, channelCount) ?? RTMPResult.RTMP_ERROR_NOT_INITIAL);
    }

    /// <summary>Also gives up an opening that another thread is waiting for.</summary>
    public static void rtmp_engine_close() => Interlocked.Exchange(ref _current, null)?.Close();

    public static int rtmp_engine_is_connected() => Volatile.Read(ref _current)?.State == RTMPResult.RTMP_SUCCESS ? 1 : 0;
}
