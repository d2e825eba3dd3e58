/*
 * Builds the packets that the server sends on a room's feed and reads those that a follower sends.
 * Each outgoing packet passes through Pack, which alone knows the outgoing header layout;
 * Compressed wraps packets already built by Plain in one more. ReadAsync takes one packet per call
 * from the stream, so calls on a stream must follow one another.
 */
using System.IO.Compression;
using System.Text;
using static System.Buffers.Binary.BinaryPrimitives;

namespace Velto.Server;

internal enum FeedAction
{
    Heartbeat = 2,
    ViewerCount = 3,
    Message = 5,
    Join = 7,
    Joined = 8,
}

/// <summary>The packets of a room's feed: length, header length, version, action and sequence, all big-endian, and then the body.</summary>
internal static class FeedPacket
{
    public const short CompressedVersion = 2;

    private const short HeaderLength = 16;

    /// <summary>A client sends nothing longer than its join.</summary>
    private const int LongestRequest = 4096;

    public static byte[] Joined() => Pack(FeedAction.Joined, version: 1, """{"code":0}"""u8);

    public static byte[] ViewerCount(int viewers)
    {
        Span<byte> body = stackalloc byte[sizeof(int)];
        WriteInt32BigEndian(body, viewers);
        return Pack(FeedAction.ViewerCount, version: 1, body);
    }

    /// <summary>
    /// Gives each message a packet of its own and joins them end to end, so one send carries them
    /// all. No messages give an empty array.
    /// </summary>
    public static byte[] Plain(IEnumerable<RoomMessage> messages) =>
        [.. messages.SelectMany(message => Pack(FeedAction.Message, version: 0, Encoding.UTF8.GetBytes(message.Json)))];

    /// <summary>One packet that holds the given ones.</summary>
    public static byte[] Compressed(byte[] packets)
    {
        using var body = new MemoryStream();
        using (var zlib = new ZLibStream(body, CompressionLevel.Fastest))
        {
            // The inner using must end before the body is read, because closing the ZLibStream
            // writes the last block and the checksum. ToArray still works on the MemoryStream that
            // this closes.
            zlib.Write(packets);
        }

        return Pack(FeedAction.Message, CompressedVersion, body.ToArray());
    }

    /// <exception cref="InvalidDataException">The lengths make no sense.</exception>
    public static async Task<(FeedAction Action, byte[] Body)> ReadAsync(Stream peer, CancellationToken cancel)
    {
        byte[] header = new byte[HeaderLength];
        await peer.ReadExactlyAsync(header, cancel);
        int length = ReadInt32BigEndian(header);
        // The length counts the header, so 16 means an empty body and 4096 leaves 4080 bytes.
        // Checking it first keeps the size below from being negative or as large as the peer
        // likes.
        if (length is < HeaderLength or > LongestRequest || ReadInt16BigEndian(header.AsSpan(4)) != HeaderLength)
        {
            throw new InvalidDataException("Not a packet of the feed.");
        }

        byte[] body = new byte[length - HeaderLength];
        await peer.ReadExactlyAsync(body, cancel);
        // The cast accepts numbers that the enum does not name, so callers compare with the action
        // they expect. The version and sequence fields are not looked at.
        return ((FeedAction)ReadInt32BigEndian(header.AsSpan(8)), body);
    }

    private static byte[] Pack(FeedAction action, short version, ReadOnlySpan<byte> body)
    {
        byte[] packet = [.. new byte[HeaderLength], .. body];
        // The total includes the header: the ten bytes of {"code":0} make a packet of 26.
        WriteInt32BigEndian(packet, packet.Length);
        WriteInt16BigEndian(packet.AsSpan(4), HeaderLength);
        WriteInt16BigEndian(packet.AsSpan(6), version);
        WriteInt32BigEndian(packet.AsSpan(8), (int)action);
        WriteInt32BigEndian(packet.AsSpan(12), 1);
        return packet;
    }
}
