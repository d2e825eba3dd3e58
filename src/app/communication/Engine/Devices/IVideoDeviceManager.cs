using XJ.RTC.Common;

namespace XJ.RTC;

/// <summary>Keeps the list of cameras and the one that is selected. Cameras are selected by name.</summary>
public abstract class IVideoDeviceManager
{
    /// <summary>Reads the list again and selects its first camera.</summary>
    public abstract void Init();

    public abstract DeviceInfo[] EnumerateVideoDevices();

    /// <summary>-1 for a name that is not listed.</summary>
    public abstract int SetDevice(string deviceIdUTF8);

    /// <summary>-1 and an empty name when none is selected.</summary>
    public abstract int GetDevice(out string deviceIdUTF8);

    public abstract string[] GetCameraDeviceNames();
}
