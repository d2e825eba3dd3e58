namespace XJ.RTC;

/// <summary>The process's one RTC engine. Results are 0 for success, -1 when the needed part is missing, or the library's own.</summary>
public abstract class IRtcEngine : ILifecylce
{
    public const string XJRtcVersion = "0.0.2-beta";

    private static readonly Lock mLock = new();
    private static volatile IRtcEngineEx? sInstance;

    /// <summary>Only the first call's configuration counts; later calls get the engine that exists.</summary>
    public static IRtcEngine CreateRtcEngine(RtcEngineConfig config) => CreateRtcEngineEx(config);

    public static IRtcEngineEx CreateRtcEngineEx(RtcEngineConfig config)
    {
        lock (mLock)
        {
            return sInstance ??= new XJRtcEngine(config);
        }
    }

    public static IRtcEngine? Get() => sInstance;

    public static IRtcEngineEx? GetEx() => sInstance;

    public static void DoReport(string key, string info) => sInstance?.Report(key, info);

    public abstract int Report(string key, string info);

    public abstract void OnCreate();

    public virtual void OnDestroy() => sInstance = null;

    public abstract int EnableVideo(bool enable);

    public abstract void EnableAudio(bool enable);

    public abstract int StartPreview();

    public abstract int StopPreview();

    public abstract void SetUseNativeCamera(bool enable);

    public abstract int SetAudioProfile(int profile, int scenario);

    /// <summary>In percent, as are all volumes.</summary>
    public abstract int AdjustMicVolume(int volume);

    public abstract int AdjustSubMixVolume(int volume);

    public abstract int SetVideoEncoderConfiguration(VideoEncoderConfiguration config);

    public abstract int SetRender(RawImage? image, IRtcEngineEventHandler.OnCameraParam? callback);

    public abstract int SetRemoteRender(RawImage? image);

    public abstract void ReadCameraPixel(bool encode);

    public abstract string[] GetCameraDeviceNames();

    public abstract int StartCameraDevice(string name);

    public abstract int SetChannelProfile(CHANNEL_PROFILE_TYPE profile);

    /// <summary>Takes effect at the next join.</summary>
    public abstract int SetClientRole(CLIENT_ROLE_TYPE role);

    /// <summary>The outcome reaches the event handler later.</summary>
    public abstract int JoinChannel(ChannelConfig config);

    public abstract int LeaveChannel();

    public abstract void onRecvMessage(string? cmdStr, string? jsonStr);

    public abstract void registerMsgHandler(IMessageHandler? handler);

    public abstract void RegisterCaptureFrame(OnCaptureVideoFrame? listener);

    public abstract void InitEventHandler(IRtcEngineEventHandler? handler);

    /// <summary>Adds the device's own playback to the captured sound.</summary>
    public abstract int EnableSubMix(bool enable);

    public abstract IVideoDeviceManager? GetVideoDeviceManager();

    public abstract IAudioDeviceManager? GetAudioDeviceManager();

    public abstract int SaveEncodedVideo(bool enable);

    public abstract void RegisterDecodedFrame(OnDecodedVideoFrame? listener);

    public abstract void RegisterEncodeVideoFrame(OnEncodedVideoFrame? listener);

    public abstract void RegisterScreenCaptureVideoFrame(OnCaptureVideoFrame? listener);

    public abstract int StartScreenCapture(ScreenCaptureParam param);

    public abstract int StopScreenCapture();

    public abstract void RegisterCaptureAudioFrame(OnCaptureAudioFrame? listener, AudioFrameOpType opType);

    public abstract void RegisterDecodedAudioFrame(OnDecodedAudioFrame? listener);

    public abstract void RegisterMicAudioFrame(OnCaptureAudioFrame? listener, AudioFrameOpType opType);

    public abstract void RegisterSubMixAudioFrame(OnCaptureAudioFrame? listener, AudioFrameOpType opType);

    public abstract int saveRecordCallbackAudio(bool enable);

    public abstract void UnRegisterCallbackFrame(CallbackType type);

    public abstract int enableAudioVolumeIndication(int interval, int smooth, bool report_vad);

    public abstract int muteRemoteAudioStream(bool muted);

    public abstract int muteLocalAudioStream(bool muted);

    public abstract int StartAudioMixing(string filePath, bool loopback, int cycle, int startPos);

    public abstract int StopAudioMixing();

    public abstract int PauseAudioMixing();

    public abstract int ResumeAudioMixing();

    public abstract int SetAudioMixingPosition(int pos);

    public abstract int PushAudioFrame(byte[]? pcm, int sampleRate, int channelCount, int bytePerSample);

    public abstract int PushVideoCaptureFrame(CaptureVideoFrame videoFrame);

    public abstract bool IsUseNativeCamera();
}
