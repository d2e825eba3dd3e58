using XJ.Log;
using XJ.RTC.Audio;
using static XJ.RTC.MediaInvokeEventType;

namespace XJ.RTC;

/// <summary>Owns one instance of the media library and the modules around it, and speaks to it in numbered events.</summary>
public sealed partial class XJRtcEngine : IRtcEngineEx, IRtcEngineApi
{
    private const string MediaInfoClass = "com.korvana.sdk.encode.OrvelMediaInfoHelper";
    private const int Missing = -1;

    private readonly RtcEngineConfig mRtcConfig;
    private readonly RTCStatus mRTCStatus = new();
    private readonly UploadConfig mUploadConfig = new();

    /// <summary>Its own lock. Whoever needs the video lock as well takes that first.</summary>
    private readonly List<BaseRtcEngineModule> mComponentList = [];

    private RtcEngineNavite? mRtcEngineNavite;
    private IMessageHandler? mIMessageHandler;
    private IRtcEngineEventHandler? mEventHandler;
    private CLIENT_ROLE_TYPE workingMode = CLIENT_ROLE_TYPE.CLIENT_ROLE_BROADCASTER;

    internal XJRtcEngine(RtcEngineConfig config)
    {
        JLog.Init(config.mJLog);
        mRtcConfig = config;
        OnCreate();
    }

    public static void SetDebugEnv(bool debug) => RtcEngineNavite.SetDebugEnv(debug);

    public override void OnCreate()
    {
        mRtcEngineNavite = new RtcEngineNavite(mRtcConfig);
        mRtcEngineNavite.CreateRtcEngine();
        mRtcEngineNavite.RegisterEventListener((code, record, _) => OnNativeEvent((UDPMsgType)code, record), this);
        RtcEngineScenode.EnsureCreated();
        LogEncoderLimits();

        VideoDeviceManagerFactory.CreateDeviceManager(isUserNativeCamera);
        mIVideoDeviceManager = VideoDeviceManagerFactory.GetDeviceManager();
        mIVideoDeviceManager.Init();
        mAudioManager = AddModule(new AudioManger(this));
        mMultiStreamManager = AddModule(new MultiStreamManager(this));
        mIAudioDeviceManager = AudioDeviceManager.Instance(this);
    }

    public override void OnDestroy()
    {
        mAudioManager?.OnDestroy();
        mAudioManager = null;
        EnableVideo(false);
        SetRemoteRender(null);
        mMultiStreamManager?.OnDestroy();
        mMultiStreamManager = null;
        lock (mComponentList)
        {
            mComponentList.Clear();
        }

        mRtcEngineNavite?.DestroyRtcEngine();
        mRtcEngineNavite = null;
        mIVideoDeviceManager = null;
        mIAudioDeviceManager?.Clear();
        mIAudioDeviceManager = null;
        base.OnDestroy();
    }

    public override int Report(string key, string info)
    {
        mRtcConfig.mReport?.DoReport(key, info);
        return mRtcConfig.mReport is null ? Missing : 0;
    }

    /// <summary>Every channel works alike.</summary>
    public override int SetChannelProfile(CHANNEL_PROFILE_TYPE profile) => 0;

    public override int SetClientRole(CLIENT_ROLE_TYPE role)
    {
        workingMode = role;
        return 0;
    }

    public override int JoinChannel(ChannelConfig config)
    {
        if (string.IsNullOrEmpty(config.channelID))
        {
            throw new ArgumentException("channeID can not be empty when join channel");
        }

        mUploadConfig.enableAudio = config.enableAudio;
        mUploadConfig.enableVideo = config.enableVideo;
        mUploadConfig.transferConfig = new TransferConfig
        {
            configs = config.configs,
            transferMode = (int)workingMode,
            p2pSignalServer = config.p2pSignalServer,
            appID = config.appID,
            userID = config.userID,
            channelID = config.channelID,
            token = config.token,
        };
        this.Send(JOIN_CHANNEL, mUploadConfig);
        return mRtcEngineNavite is null ? Missing : 0;
    }

    public override int LeaveChannel()
    {
        this.Send(LEAVE_CHANNEL, new TransferMsg(0));
        return 0;
    }

    public override void onRecvMessage(string? cmdStr, string? jsonStr) => this.Send(WEB_MSG_EVENT, new WebSocketMessage(cmdStr, jsonStr));

    public override void registerMsgHandler(IMessageHandler? handler) => mIMessageHandler = handler;

    public override void InitEventHandler(IRtcEngineEventHandler? handler) => mEventHandler = handler;

    public int SendMediaEvent(int eventType, byte[]? msg, object? extraObject) =>
        mRtcEngineNavite?.SendMediaEvent(eventType, msg, extraObject) ?? 0;

    public byte[]? GetMediaEvent(int eventType, byte[]? msg) => mRtcEngineNavite?.GetMediaEvent(eventType, msg);

    public bool GetRUDPConnectState() => mRTCStatus.isRUDPConnected;

    public void OnComponentDestroy(BaseRtcEngineModule module)
    {
        lock (mComponentList)
        {
            mComponentList.Remove(module);
        }
    }

    private static void LogEncoderLimits()
    {
        try
        {
            Velto.Engine.Log.Info("MediaCodecInfo " + AndroidBridge.Class(MediaInfoClass).Call<string>("getH264MediaInfo"));
        }
        catch (Exception failure)
        {
            Velto.Engine.Log.Error("MediaCodecInfo " + failure.Message);
        }
    }

    private T AddModule<T>(T module) where T : BaseRtcEngineModule
    {
        lock (mComponentList)
        {
            mComponentList.Add(module);
        }

        return module;
    }

    private sealed class RTCStatus
    {
        /// <summary>Set when the link first comes up, and never cleared.</summary>
        public volatile bool isRUDPConnected;
    }
}
