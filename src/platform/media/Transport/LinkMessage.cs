using System.Buffers.Binary;

namespace Velto.Media;

public enum LinkMessageKind : byte
{
    /// <summary>One JPEG frame.</summary>
    Picture = 1,

    /// <summary>10 ms of 48 kHz 16-bit mono sound.</summary>
    Sound = 2,

    /// <summary>A message of the reliable channel.</summary>
    Data = 3,
    MemberJoined = 4,
    MemberLeft = 5,

    /// <summary>The server's first message: it is ready for the client, which the connection alone does not prove.</summary>
    Welcome = 6,
}

/// <summary>One message on a link. The server fills in <c>Uid</c>, the sender; <c>Time</c> is Unix ms on the sender's clock.</summary>
public readonly record struct LinkMessage(LinkMessageKind Kind, long Uid = 0, long Time = 0, ReadOnlyMemory<byte> Payload = default)
{
    private const int HeaderSize = 1 + sizeof(long) + sizeof(long);

    public static LinkMessage? Parse(byte[] bytes)
    {
        if (bytes.Length < HeaderSize)
        {
            return null;
        }

        var reader = new RecordReader(bytes.AsSpan(1));
        return new LinkMessage((LinkMessageKind)bytes[0], reader.Long(), reader.Long(), bytes.AsMemory(HeaderSize));
    }

    public byte[] ToBytes()
    {
        byte[] bytes = new byte[HeaderSize + Payload.Length];
        bytes[0] = (byte)Kind;
        BinaryPrimitives.WriteInt64LittleEndian(bytes.AsSpan(1), Uid);
        BinaryPrimitives.WriteInt64LittleEndian(bytes.AsSpan(1 + sizeof(long)), Time);
        Payload.Span.CopyTo(bytes.AsSpan(HeaderSize));
        return bytes;
    }
}
