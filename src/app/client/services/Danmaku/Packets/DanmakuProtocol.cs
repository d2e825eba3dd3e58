using Modules_Business.Module_PlatformGift.Scripts.Platform.BiliBiliLive.DanmuSocket.BitConverter;

namespace Modules_Business.Module_PlatformGift.Scripts.Platform.BiliBiliLive.DanmuSocket;

/// <summary>The header of a danmaku packet. <see cref="PacketLength"/> counts the header too.</summary>
public readonly record struct DanmakuProtocol(int PacketLength, short HeaderLength, short Version, int Action, int Parameter)
{
    public const short Size = 16;

    /// <summary>The peer's word for a length decides how much is allocated, so it is believed only this far.</summary>
    public const int LongestPacket = 16 << 20;

    /// <summary>The version in which a message's body is a compressed bundle of packets.</summary>
    public const short Bundled = 2;

    public const int Heartbeat = 2, ViewerCount = 3, Message = 5, Join = 7;

    private static EndianBitConverter Wire => EndianBitConverter.BigEndian;

    public static DanmakuProtocol FromBuffer(byte[] buffer) => buffer.Length < Size
        ? throw new ArgumentException($"A packet header has {Size} bytes, not {buffer.Length}.", nameof(buffer))
        : new(Wire.ToInt32(buffer, 0), Wire.ToInt16(buffer, 4), Wire.ToInt16(buffer, 6), Wire.ToInt32(buffer, 8), Wire.ToInt32(buffer, 12));

    public byte[] ToBuffer() =>
    [
        .. Wire.GetBytes(PacketLength), .. Wire.GetBytes(HeaderLength), .. Wire.GetBytes(Version),
        .. Wire.GetBytes(Action), .. Wire.GetBytes(Parameter),
    ];

    /// <summary>A buffer for the body, which always starts after <see cref="Size"/> bytes.</summary>
    /// <exception cref="InvalidDataException">The packet is longer than <see cref="LongestPacket"/>.</exception>
    public byte[] NewBody() => PacketLength > LongestPacket
        ? throw new InvalidDataException($"A danmaku packet of {PacketLength} bytes is too long.")
        : new byte[PacketLength - Size];
}
