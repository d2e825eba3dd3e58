using XJ.RTC.Common;

namespace XJ.RTC;

/// <summary>The cameras that the platform lists. An empty list is read again, since a camera may have been plugged in.</summary>
public sealed class VideoDeviceManager : CameraListManager
{
    public override DeviceInfo[] EnumerateVideoDevices()
    {
        InitWhenEmpty();
        return [.. DeviceList.Select(name => new DeviceInfo(name, name))];
    }

    public override string[] GetCameraDeviceNames()
    {
        InitWhenEmpty();
        return ReadNames();
    }

    protected override string[] ReadNames() => [.. Cameras.Devices.Select(device => device.Name)];

    private void InitWhenEmpty()
    {
        if (DeviceList.Length == 0)
        {
            Init();
        }
    }
}
