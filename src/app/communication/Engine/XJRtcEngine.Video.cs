using XJ.Log;
using XJ.RTC.Video;

namespace XJ.RTC;

// The camera, its preview, and the frames that go out.
public sealed partial class XJRtcEngine
{
    /// <summary>Guards the video module and every call into it.</summary>
    private readonly Lock mVideoLock = new();

    private VideoManager? mVideoManager;
    private RemoteVideoManager? mRemoteVideoManager;
    private VideoEncoderConfiguration mEncoderConfiguration = new();
    private IVideoDeviceManager? mIVideoDeviceManager;
    private OnCaptureVideoFrame? mVideoFrameEvent;
    private bool isUserNativeCamera;

    public override int EnableVideo(bool enable)
    {
        lock (mVideoLock)
        {
            if (!enable)
            {
                mVideoManager?.Stop();
                mVideoManager?.OnDestroy();
                mVideoManager = null;
            }
            else if (mVideoManager is null)
            {
                mVideoManager = AddModule(new VideoManager(this, mRtcEngineNavite));
                mVideoManager.Start(VideoConfigHelper.CreateVideoConfig(mEncoderConfiguration));
            }
        }

        return 0;
    }

    public override int SetVideoEncoderConfiguration(VideoEncoderConfiguration config)
    {
        mEncoderConfiguration = config;
        VideoConfig videoConfig = VideoConfigHelper.CreateVideoConfig(config);
        mUploadConfig.videoUploadConfig = VideoUploadConfig.From(videoConfig);
        lock (mVideoLock)
        {
            mVideoManager?.UpdateVideoConfig(videoConfig);
        }

        this.Send(MediaInvokeEventType.UPDATE_UPLOAD_CONFIG, mUploadConfig);
        return 0;
    }

    public override int StartPreview()
    {
        lock (mVideoLock)
        {
            return (int?)mVideoManager?.StartPreview() ?? NoVideoModule(nameof(StartPreview));
        }
    }

    public override int StopPreview() => WithVideo(nameof(StopPreview), video => video.StopPreview());

    public override int SetRender(RawImage? image, IRtcEngineEventHandler.OnCameraParam? callback) =>
        WithVideo(nameof(SetRender), video => video.SetRender(image, callback));

    public override void ReadCameraPixel(bool encode)
    {
        lock (mVideoLock)
        {
            mVideoManager?.ReadCameraPixel(encode);
        }
    }

    public override int StartCameraDevice(string name)
    {
        lock (mVideoLock)
        {
            return (int?)mVideoManager?.StartCameraDevice(name) ?? Missing;
        }
    }

    public override int SetRemoteRender(RawImage? image)
    {
        if (image is null)
        {
            mRemoteVideoManager?.OnDestroy();
            mRemoteVideoManager = null;
        }
        else
        {
            mRemoteVideoManager ??= AddModule(new RemoteVideoManager(this));
            mRemoteVideoManager.SetRemodeRender(image);
        }

        return 0;
    }

    public override string[] GetCameraDeviceNames() => mIVideoDeviceManager?.GetCameraDeviceNames() ?? [];

    public override IVideoDeviceManager? GetVideoDeviceManager() => mIVideoDeviceManager;

    public override void SetUseNativeCamera(bool enable)
    {
        isUserNativeCamera = enable;
        VideoDeviceManagerFactory.ResetDeviceManager(enable);
        mIVideoDeviceManager = VideoDeviceManagerFactory.GetDeviceManager();
    }

    /// <summary>
    /// Capture always goes through the camera texture; <see cref="SetUseNativeCamera"/> only changes who lists the cameras.
    /// </summary>
    public override bool IsUseNativeCamera() => false;

    public override void RegisterCaptureFrame(OnCaptureVideoFrame? listener) => mVideoFrameEvent = listener;

    public override int PushVideoCaptureFrame(CaptureVideoFrame videoFrame) =>
        WithBridge(bridge => bridge.PushVideoCaptureFrame(videoFrame));

    public override int StartScreenCapture(ScreenCaptureParam param) => WithBridge(bridge => bridge.StartVideoScreenCapture(param));

    public override int StopScreenCapture() => WithBridge(bridge => bridge.StopScreenCapture());

    public override int SaveEncodedVideo(bool enable) =>
        this.Send(MediaInvokeEventType.TEST_SAVE_VIDEO_FILE, new TestSaveVideoFileEvent(enable));

    public void OnCaptureVideoFrame(CaptureVideoFrame videoFrame) => mVideoFrameEvent?.Invoke(videoFrame);

    public void OnCameraActionResult(int action, int result, string msg) => mEventHandler?.OnCameraActionResult(action, result, msg);

    private static int NoVideoModule(string operation)
    {
        JLog.Error(operation + " mVideoManager == null");
        return Missing;
    }

    private int WithVideo(string operation, Action<VideoManager> action)
    {
        lock (mVideoLock)
        {
            if (mVideoManager is null)
            {
                return NoVideoModule(operation);
            }

            action(mVideoManager);
            return 0;
        }
    }

    /// <summary>For calls that count as done whether or not the engine is still there.</summary>
    private int WithBridge(Action<RtcEngineNavite> action)
    {
        if (mRtcEngineNavite is { } bridge)
        {
            action(bridge);
        }

        return 0;
    }
}
