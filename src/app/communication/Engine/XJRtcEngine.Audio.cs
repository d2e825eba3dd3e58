using XJ.RTC.Audio;

namespace XJ.RTC;

// The sound settings, which the audio module carries out.
public sealed partial class XJRtcEngine
{
    private AudioManger? mAudioManager;
    private IAudioDeviceManager? mIAudioDeviceManager;

    public override IAudioDeviceManager? GetAudioDeviceManager() => mIAudioDeviceManager;

    public override void EnableAudio(bool enable) => mAudioManager?.EnableAudio(enable);

    public override int EnableSubMix(bool enable) => mAudioManager?.EnableSubMix(enable) ?? 0;

    public override int SetAudioProfile(int profile, int scenario) => mAudioManager?.SetAudioProfile(profile, scenario) ?? Missing;

    public override int AdjustMicVolume(int volume) => mAudioManager?.AdjustMicVolume(volume) ?? Missing;

    public override int AdjustSubMixVolume(int volume) => mAudioManager?.AdjustSubMixVolume(volume) ?? Missing;

    public override int enableAudioVolumeIndication(int interval, int smooth, bool report_vad) =>
        mAudioManager?.enableAudioVolumeIndication(interval, smooth, report_vad) ?? Missing;

    public override int muteRemoteAudioStream(bool muted) => mAudioManager?.muteRemoteAudioStream(muted) ?? Missing;

    public override int muteLocalAudioStream(bool muted) => mAudioManager?.muteLocalAudioStream(muted) ?? Missing;

    public override int StartAudioMixing(string filePath, bool loopback, int cycle, int startPos) =>
        mAudioManager?.StartAudioMixing(filePath, loopback, cycle, startPos) ?? Missing;

    public override int StopAudioMixing() => mAudioManager?.StopAudioMixing() ?? Missing;

    public override int PauseAudioMixing() => mAudioManager?.PauseAudioMixing() ?? Missing;

    public override int ResumeAudioMixing() => mAudioManager?.ResumeAudioMixing() ?? Missing;

    public override int SetAudioMixingPosition(int pos) => mAudioManager?.SetAudioMixingPosition(pos) ?? Missing;

    public override int saveRecordCallbackAudio(bool enable) => mAudioManager?.saveRecordCallbackAudio(enable) ?? Missing;

    public override int PushAudioFrame(byte[]? pcm, int sampleRate, int channelCount, int bytePerSample) =>
        WithBridge(bridge => bridge.PushAudioCaptureFrame(pcm, sampleRate, channelCount, bytePerSample));
}
