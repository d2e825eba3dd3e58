using System.Globalization;
using XJ.RTC.Audio;
using XJ.RTC.Common;
using static XJ.RTC.DEVICE_TYPE;
using static XJ.RTC.MediaInvokeEventType;

namespace XJ.RTC;

/// <summary>The process's one audio device manager, which talks to whichever engine exists.</summary>
public sealed class AudioDeviceManager : IAudioDeviceManager
{
    private const int Failed = -1;

    private static readonly AudioDeviceManager sInstantce = new();

    private volatile IRtcEngineApi? mIRtcEngineApi;

    private AudioDeviceManager()
    {
    }

    public static AudioDeviceManager Instance(IRtcEngineApi engine)
    {
        sInstantce.mIRtcEngineApi = engine;
        return sInstantce;
    }

    public override void Clear() => mIRtcEngineApi = null;

    public override DeviceInfo[] EnumeratePlaybackDevices() => Enumerate(PLAY_RENDER);

    public override DeviceInfo[] EnumerateRecordingDevices() => Enumerate(RECORD);

    public override int SetPlaybackDevice(string deviceId) => Select(PLAY_RENDER, deviceId);

    public override int SetRecordingDevice(string deviceId) => Select(RECORD, deviceId);

    public override int SetLoopbackDevice(string deviceId) => Select(SUBMIX_LOOPBACK, deviceId);

    public override int GetPlaybackDevice(out string deviceId) => Describe(AUDIO_GET_OUT_DEVICE_EVENT, out deviceId, out _);

    public override int GetRecordingDevice(out string deviceId) => Describe(AUDIO_GET_INPUT_DEVICE_EVENT, out deviceId, out _);

    public override int GetLoopbackDevice(out string deviceId) => Describe(AUDIO_GET_SUBMIX_DEVICE_EVENT, out deviceId, out _);

    public override int GetPlaybackDeviceInfo(out string deviceId, out string deviceName) =>
        Describe(AUDIO_GET_OUT_DEVICE_EVENT, out deviceId, out deviceName);

    public override int GetRecordingDeviceInfo(out string deviceId, out string deviceName) =>
        GetRecordingDefaultDevice(out deviceId, out deviceName);

    public override int GetRecordingDefaultDevice(out string deviceId, out string deviceName) =>
        Describe(AUDIO_GET_DEFAULT_INPUT_DEVICE_EVENT, out deviceId, out deviceName);

    public override int GetPlaybackDefaultDevice(out string deviceId, ref string deviceName)
    {
        int result = Describe(AUDIO_GET_DEFAULT_OUT_DEVICE_EVENT, out deviceId, out string name);
        deviceName = result == 0 ? name : deviceName;
        return result;
    }

    public override int SetPlaybackDeviceVolume(int volume) => Send(AUDIO_DEVICE_SET_VOLUME, Volume(PLAY_RENDER, volume));

    public override int SetRecordingDeviceVolume(int volume) => Send(AUDIO_DEVICE_SET_VOLUME, Volume(RECORD, volume));

    public override int GetPlaybackDeviceVolume(out int volume) => GetVolume(PLAY_RENDER, out volume);

    public override int GetRecordingDeviceVolume(out int volume) => GetVolume(RECORD, out volume);

    public override int SetPlaybackDeviceMute(bool mute) =>
        Send(AUDIO_MUTE_DEVICE_EVENT, new MuteDeviceEvent { type = PLAY_RENDER, isMute = mute });

    public override int SetRecordingDeviceMute(bool mute) =>
        Send(AUDIO_MUTE_DEVICE_EVENT, new MuteDeviceEvent { type = RECORD, isMute = mute });

    public override int GetPlaybackDeviceMute(ref bool mute) => GetMute(PLAY_RENDER, ref mute);

    public override int GetRecordingDeviceMute(ref bool mute) => GetMute(RECORD, ref mute);

    public override int FollowSystemPlaybackDevice(bool enable) => throw Unsupported();

    public override int FollowSystemRecordingDevice(bool enable) => throw Unsupported();

    public override int FollowSystemLoopbackDevice(bool enable) => throw Unsupported();

    public override int StartPlaybackDeviceTest(string testAudioFilePath) => throw Unsupported();

    public override int StopPlaybackDeviceTest() => throw Unsupported();

    public override int StartRecordingDeviceTest(int indicationInterval) => throw Unsupported();

    public override int StopRecordingDeviceTest() => throw Unsupported();

    public override int StartAudioDeviceLoopbackTest(int indicationInterval) => throw Unsupported();

    public override int StopAudioDeviceLoopbackTest() => throw Unsupported();

    private static NotImplementedException Unsupported() => new("The media library neither tests devices nor follows the system's.");

    private static AudioAdjustEvent Volume(DEVICE_TYPE type, int volume) => new() { evtType = (int)type, val = volume };

    private static DeviceInfo InfoOf(AudioDevice device) => new(device.name ?? "", device.id.ToString(CultureInfo.InvariantCulture));

    private int Send(MediaInvokeEventType code, HPMarshaller record) => mIRtcEngineApi?.Send(code, record) ?? Failed;

    private DeviceInfo[] Enumerate(DEVICE_TYPE type)
    {
        var request = new EnumerateAudioDevicesEvent { type = type };
        return [.. mIRtcEngineApi?.Ask<AudioDevicesEvent>(AUDIO_ENUMERATE_DEVICES_EVENT, request)?.devices.Select(InfoOf) ?? []];
    }

    private int Select(DEVICE_TYPE type, string deviceId) =>
        int.TryParse(deviceId, CultureInfo.InvariantCulture, out int id)
            ? Send(AUDIO_SET_DEVICE_EVENT, new SetDeviceInfoEvent { type = type, audioDevice = new AudioDevice { id = id } })
            : Failed;

    private int Describe(MediaInvokeEventType question, out string deviceId, out string deviceName)
    {
        AudioDevice? device = mIRtcEngineApi?.Ask<AudioDevice>(question, null);
        (deviceName, deviceId) = device is null ? new DeviceInfo("", "") : InfoOf(device);
        return device is null ? Failed : 0;
    }

    private int GetVolume(DEVICE_TYPE type, out int volume)
    {
        AudioAdjustEvent? reply = mIRtcEngineApi?.Ask<AudioAdjustEvent>(AUDIO_DEVICE_GET_VOLUME, Volume(type, 0));
        volume = reply?.val ?? 0;
        return reply is null ? Failed : 0;
    }

    private int GetMute(DEVICE_TYPE type, ref bool mute)
    {
        MuteDeviceEvent? reply =
            mIRtcEngineApi?.Ask<MuteDeviceEvent>(AUDIO_GET_DEVICE_MUTE_STATE_EVENT, new MuteDeviceEvent { type = type });
        mute = reply?.isMute ?? mute;
        return reply is null ? Failed : 0;
    }
}
