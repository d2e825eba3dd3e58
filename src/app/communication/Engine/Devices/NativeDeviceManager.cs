using System.Globalization;
using XJ.RTC.Common;

namespace XJ.RTC;

/// <summary>The cameras that the media library lists.</summary>
public sealed class NativeDeviceManager : CameraListManager
{
    public override DeviceInfo[] EnumerateVideoDevices() =>
        [.. DeviceList.Select((name, index) => new DeviceInfo(name, index.ToString(CultureInfo.InvariantCulture)))];

    protected override string[] ReadNames() => RtcEngineNavite.GetCameraList();
}
