using System.Runtime.InteropServices;

namespace Modules_Business.Module_PlatformGift.Scripts.Platform.BiliBiliLive.DanmuSocket.BitConverter;

/// <summary>Four bytes that can be read as an integer or as a float.</summary>
[StructLayout(LayoutKind.Explicit)]
internal readonly struct SingleConverter
{
    [FieldOffset(0)]
    private readonly int intValue;

    [FieldOffset(0)]
    private readonly float floatValue;

    public SingleConverter(int value) => intValue = value;

    public SingleConverter(float value) => floatValue = value;

    public int GetIntValue() => intValue;

    public float GetFloatValue() => floatValue;
}
