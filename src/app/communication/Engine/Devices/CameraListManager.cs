using XJ.Log;

namespace XJ.RTC;

/// <summary>The list and the selection, which work alike whoever supplies the names.</summary>
public abstract class CameraListManager : IVideoDeviceManager
{
    private string mCurrentDevice = "";

    protected string[] DeviceList { get; private set; } = [];

    public override void Init()
    {
        DeviceList = ReadNames();
        JLog.Debug("deviceNames:" + string.Concat(DeviceList.Select(name => name + ";")));
        mCurrentDevice = DeviceList.FirstOrDefault("");
    }

    public override int SetDevice(string deviceIdUTF8)
    {
        if (!DeviceList.Contains(deviceIdUTF8))
        {
            return -1;
        }

        mCurrentDevice = deviceIdUTF8;
        return 0;
    }

    public override int GetDevice(out string deviceIdUTF8)
    {
        deviceIdUTF8 = mCurrentDevice;
        return mCurrentDevice.Length == 0 ? -1 : 0;
    }

    public override string[] GetCameraDeviceNames() => ReadNames();

    protected abstract string[] ReadNames();
}
