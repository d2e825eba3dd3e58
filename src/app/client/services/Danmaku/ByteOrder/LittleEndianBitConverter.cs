/*
 * Makes the inherited shifts grow with the index, so 0x0102 becomes 02 01.
 */
namespace Modules_Business.Module_PlatformGift.Scripts.Platform.BiliBiliLive.DanmuSocket.BitConverter;

/// <summary>The least significant byte first.</summary>
public sealed class LittleEndianBitConverter : EndianBitConverter
{
    public override bool IsLittleEndian => true;
}
