using System.IO.Compression;

namespace Modules_Business.Module_PlatformGift.Scripts.Platform.BiliBiliLive.DanmuSocket;

/// <summary>Unpacks a compressed run of packets.</summary>
internal static class DanmakuBundle
{
    private const int ZlibHeaderLength = 2;

    /// <summary>Inflates one message at a time, so memory does not depend on how far the whole would expand.</summary>
    /// <exception cref="InvalidDataException">The data is damaged, or a packet is too long.</exception>
    public static IEnumerable<byte[]> Messages(byte[] bundle)
    {
        using var packed = new MemoryStream(bundle) { Position = ZlibHeaderLength };
        using var packets = new DeflateStream(packed, CompressionMode.Decompress);
        byte[] header = new byte[DanmakuProtocol.Size];
        while (Fill(header, packets) && DanmakuProtocol.FromBuffer(header) is { PacketLength: > DanmakuProtocol.Size } packet)
        {
            byte[] body = packet.NewBody();
            if (!Fill(body, packets) || !body.AsSpan().ContainsAnyExcept((byte)0))
            {
                yield break;
            }

            yield return body;
        }
    }

    private static bool Fill(byte[] buffer, Stream source) =>
        source.ReadAtLeast(buffer, buffer.Length, throwOnEndOfStream: false) == buffer.Length;
}
