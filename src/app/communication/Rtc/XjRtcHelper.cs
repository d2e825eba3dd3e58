/*
 * Owns one engine and turns the app's calls into engine calls. InitEngine must come first: until
 * then the engine is null, most calls do nothing and PushVideoCaptureFrame answers -1. JoinChannel
 * then places the preview surface, starts the camera and enters the channel, after which
 * signalling messages come in through OnRecvMessage. The two Switch methods here stop the preview,
 * configure the encoder from RtcConfig and start the preview again.
 */
using XJ.RTC;

namespace Velto.Communication;

/// <summary>The RTC backend over our own media engine: sets it up to broadcast the camera, and joins the channel.</summary>
public sealed partial class XjRtcHelper : BaseRtcHelper
{
    public const string TAG = "XjRtcHelper";

    private readonly CapturedFrames mFrames = new();
    private IRtcEngine? mRtcEngine;

    public override void InitEngine(IRtcEngineEventHandler? handler, bool isTest)
    {
        FileUtils.CreateDirectory(FilePathConfig.GetSaveRtcImageFolder());
        FileUtils.CreateDirectory(FilePathConfig.GetSaveRtcVideoFolder());
        // The folders are made again on each call, but the engine only once; a later call's
        // handler and isTest are not applied.
        if (mRtcEngine is not null)
        {
            return;
        }

        XJRtcEngine.SetDebugEnv(isTest);
        mRtcEngine = IRtcEngine.CreateRtcEngine(new RtcEngineConfig { enableNativeLog = true, mJLog = new RtcLogImpl() });
        mRtcEngine.EnableVideo(true);
        mRtcEngine.SetClientRole(CLIENT_ROLE_TYPE.CLIENT_ROLE_BROADCASTER);
        mRtcEngine.SetVideoEncoderConfiguration(ConfigurationFromSettings());
        // Only chooses the camera; the preview starts later, from JoinChannel.
        if (Application.Platform is DevicePlatform.Android or DevicePlatform.IPhone)
        {
            SelectCamera(FRONT_CAMERA);
        }

        mRtcEngine.InitEventHandler(handler);
    }

    /// <summary>Our channels cannot be joined without a token.</summary>
    public override void JoinChannel(string channel, string rtcLocalName)
    {
    }

    public override void JoinChannel(
        long appID, long userID, string? token, string? channelID, string? rtcLocalName, IMessageHandler? messageHandler)
    {
        DebugTool.Log("rtc JoinChannel:", isUpload: true);
        MakeImageSurface(rtcLocalName);
        // Runs as a routine because it may have to wait for the camera permission. The join below
        // does not wait for it.
        ApplicationRuntime.GetContext().StartRoutine(StartCamera());
        Log.Info($"[XjRtcHelper]:JoinChannel mRtcEngine is null:{mRtcEngine is null}");

        // Before the join, whose offer can come at once.
        mRtcEngine?.registerMsgHandler(messageHandler);
        mRtcEngine?.JoinChannel(new ChannelConfig { appID = appID, userID = userID, token = token, channelID = channelID });
        mRtcEngine?.RegisterCaptureFrame(mFrames.OnCaptured);
        mRtcEngine?.muteLocalAudioStream(true);
    }

    public override void OnRecvMessage(string? cmdStr, string? jsonStr) => mRtcEngine?.onRecvMessage(cmdStr, jsonStr);

    public override void StopEngine(bool isReconnection)
    {
        // A reconnection leaves the channel but keeps the preview running. The engine is kept in
        // both cases, so JoinChannel can be called again without InitEngine.
        if (!isReconnection)
        {
            mRtcEngine?.StopPreview();
        }

        mRtcEngine?.LeaveChannel();
    }

    /// <summary>
    /// The processor is held in a static property, so it can be set before InitEngine; null removes
    /// it.
    /// </summary>
    public override void RegisterVideoPreProcessor(ProcessVideoFrame? processor) => CapturedFrames.processorDelegate = processor;

    public override int PushVideoCaptureFrame(CaptureVideoFrame videoFrame) => mRtcEngine?.PushVideoCaptureFrame(videoFrame) ?? -1;

    /// <summary>The link's state goes to the event handler; this backend does not keep it.</summary>
    public override int GetRtcConnectionState() => 0;

    public override void StartRecord()
    {
        DebugTool.Log("rtc StartRecord:", isUpload: true);
        // The number is raised before a file is written, so the first file after this is 1.jpg.
        mFrames.FrameIndex = 0;
        FileUtils.ClearDirectory(CapturedFrames.VideoFolder);
    }

    public override void StopRecord()
    {
        DebugTool.Log("rtc StopRecord:", isUpload: true);
        FileUtils.StopRtcVideo(RtcConfig.frameRate);
        mFrames.FrameIndex = 0;
    }

    public override void SwitchHorizontalVertical(bool isPortrait)
    {
        RtcConfig.codingOrientation = isPortrait ? RtcConfig.ORIENTATION_PORTRAIT : RtcConfig.ORIENTATION_LANDSCAPE;
        mRtcEngine?.StopPreview();
        // Takes both orientations from the argument rather than from Screen, so the result does
        // not depend on whether the screen has turned yet.
        mRtcEngine?.SetVideoEncoderConfiguration(Configuration(screenPortrait: isPortrait, codedPortrait: isPortrait));
        StartPreview();
    }

    public override void SwitchEncodingResolution()
    {
        StopPreview();
        mRtcEngine?.SetVideoEncoderConfiguration(ConfigurationFromSettings());
        StartPreview();
        // Null stands for the widget named at the last join; without one, nothing happens.
        MakeImageSurface(null);
    }

    private static VideoEncoderConfiguration ConfigurationFromSettings()
    {
        // A side effect on the shared settings: mirroring goes off at set-up and at each change of
        // resolution.
        RtcConfig.IsMirror = false;

        // The camera is not read while the screen disagrees with the configuration.
        return Configuration(screenPortrait: Screen.Width <= Screen.Height, codedPortrait: RtcConfig.isIngredientsPortrait);
    }

    /// <summary>
    /// The bit rates keep their defaults, 0 and -1, which ask for those that suit the size; for 720
    /// by 1280 the table in VideoDimensions has 1800 and 850.
    /// </summary>
    private static VideoEncoderConfiguration Configuration(bool screenPortrait, bool codedPortrait) => new()
    {
        dimensions = new VideoDimensions(RtcConfig.codingWidth, RtcConfig.codingHeight),
        frameRate = RtcConfig.frameRate,
        mScreenOrientation = screenPortrait ? ScreenOrientationCode.Portrait : ScreenOrientationCode.LandscapeLeft,
        orientationMode =
            codedPortrait ? ORIENTATION_MODE.ORIENTATION_MODE_FIXED_PORTRAIT : ORIENTATION_MODE.ORIENTATION_MODE_FIXED_LANDSCAPE,
    };
}
