using XJ.RTC.Common;

namespace XJ.RTC;

public enum DEVICE_TYPE
{
    RECORD = 0,
    PLAY_RENDER = 1,
    SUBMIX_LOOPBACK = 2,
}

/// <summary>Lists, selects, mutes and sets the volume of the media library's sound devices. Ids are decimal texts; -1 is failure.</summary>
public abstract class IAudioDeviceManager
{
    public abstract DeviceInfo[] EnumeratePlaybackDevices();

    public abstract int SetPlaybackDevice(string deviceId);

    public abstract int GetPlaybackDevice(out string deviceId);

    public abstract int GetPlaybackDeviceInfo(out string deviceId, out string deviceName);

    public abstract int SetPlaybackDeviceVolume(int volume);

    public abstract int GetPlaybackDeviceVolume(out int volume);

    public abstract int SetPlaybackDeviceMute(bool mute);

    public abstract int GetPlaybackDeviceMute(ref bool mute);

    public abstract int StartPlaybackDeviceTest(string testAudioFilePath);

    public abstract int StopPlaybackDeviceTest();

    public abstract int FollowSystemPlaybackDevice(bool enable);

    /// <summary>Lets go of the engine, which is about to be destroyed.</summary>
    public abstract void Clear();

    public abstract int GetPlaybackDefaultDevice(out string deviceId, ref string deviceName);

    public abstract DeviceInfo[] EnumerateRecordingDevices();

    public abstract int SetRecordingDevice(string deviceId);

    public abstract int GetRecordingDevice(out string deviceId);

    public abstract int GetRecordingDeviceInfo(out string deviceId, out string deviceName);

    public abstract int SetRecordingDeviceVolume(int volume);

    public abstract int GetRecordingDeviceVolume(out int volume);

    public abstract int SetRecordingDeviceMute(bool mute);

    public abstract int GetRecordingDeviceMute(ref bool mute);

    public abstract int StartRecordingDeviceTest(int indicationInterval);

    public abstract int StopRecordingDeviceTest();

    public abstract int FollowSystemRecordingDevice(bool enable);

    public abstract int GetRecordingDefaultDevice(out string deviceId, out string deviceName);

    public abstract int StartAudioDeviceLoopbackTest(int indicationInterval);

    public abstract int StopAudioDeviceLoopbackTest();

    public abstract int SetLoopbackDevice(string deviceId);

    public abstract int GetLoopbackDevice(out string deviceId);

    public abstract int FollowSystemLoopbackDevice(bool enable);
}
