namespace Modules_Business.Module_PlatformGift.Scripts.Platform.BiliBiliLive.DanmuSocket.BitConverter;

/// <summary>The most significant byte first, as on the wire.</summary>
public sealed class BigEndianBitConverter : EndianBitConverter
{
    public override bool IsLittleEndian => false;
}
