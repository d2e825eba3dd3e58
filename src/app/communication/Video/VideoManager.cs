/*
 * Manages the life of the camera capture for the engine and passes calls and frames between the
 * two. Start merely stores the configuration; StartPreview queues the opening on the main thread,
 * while StartCameraDevice opens at once. Both go through ReplaceCameraCapture, which destroys the
 * old capture before it builds a new one. The widget and the callback are held here, so they
 * outlive a capture and are given to the next. Frames return through OnCaptureVideoFrame, and
 * picture sizes through OnCameraParamCallback.
 */
using XJ.Log;

namespace XJ.RTC.Video;

/// <summary>The engine's video module: keeps at most one camera capture and hands its frames to the engine.</summary>
public sealed class VideoManager(IRtcEngineApi engine, RtcEngineNavite? bridge) : BaseRtcEngineModule(engine)
{
    private readonly FpsCounter mFpsCounter = new("capture", 5000);
    private VideoConfig? mVideoConfig;
    private ICameraCapture? mCameraCapture;
    private IRtcEngineEventHandler.OnCameraParam? mCameraParamCallback;
    private RawImage? mRender;
    /// <summary>
    /// Keeps an unchanged rate from being logged again; the callback is invoked regardless.
    /// </summary>
    private int mLastFps;

    public override void OnCreate() => JLog.Info("VideoManager OnCreate");

    public override void OnDestroy()
    {
        JLog.Info("VideoManager OnDestroy");
        Stop();
        (mRender, mCameraParamCallback) = (null, null);
        base.OnDestroy();
    }

    public void Start(VideoConfig config)
    {
        JLog.Info("VideoManager Start");
        mVideoConfig = config;
    }

    /// <summary>The next capture uses it.</summary>
    public void UpdateVideoConfig(VideoConfig config) => mVideoConfig = config;

    public void Stop()
    {
        JLog.Info("VideoManager Stop");
        DestroyCameraCapture();
    }

    /// <summary>The camera opens in the next frame, and the engine's event handler hears how that went.</summary>
    public CAMERA_CAPTURE_ERROR StartPreview()
    {
        JLog.Info("VideoManager StartPreview");
        if (mVideoConfig is null)
        {
            // This failure is both reported to the handler and returned. Those found later, in the
            // queued part, reach the handler alone.
            ReportStart(CAMERA_CAPTURE_ERROR.PARAM_ERROR);
            return CAMERA_CAPTURE_ERROR.PARAM_ERROR;
        }

        MainThreadHelper.QueueOnMainThread(OpenSelectedCamera);
        return CAMERA_CAPTURE_ERROR.SUCCESS;
    }

    public void StopPreview()
    {
        JLog.Info("VideoManager StopPreview");
        // Queued like the start: run at once, a stop right after a start would find no camera yet,
        // and the queued start would then open one.
        MainThreadHelper.QueueOnMainThread(DestroyCameraCapture);
    }

    /// <summary>
    /// Builds a new capture even for the camera in use, so that camera is restarted. After the
    /// module is destroyed nothing opens, and the result is still SUCCESS.
    /// </summary>
    public CAMERA_CAPTURE_ERROR StartCameraDevice(string name) =>
        ReplaceCameraCapture()?.StartCameraDevice(name) ?? CAMERA_CAPTURE_ERROR.SUCCESS;

    public void SetRender(RawImage? image, IRtcEngineEventHandler.OnCameraParam? callback)
    {
        JLog.Info("VideoManager SetRender");
        (mRender, mCameraParamCallback) = (image, callback);
        // A capture that is running keeps its widget; what is cleared is what the next one would
        // get, and the callback for sizes and rates.
        if (image is null && callback is null)
        {
            JLog.Info("VideoManager SetRender rawImage == null && callback == null");
            return;
        }

        // The capture gets this class's own method as its callback, which adds the frame rate
        // before it calls the one held here.
        mCameraCapture?.SetRender(image, OnCameraParamCallback);
    }

    public void ReadCameraPixel(bool encode)
    {
        // Counts the encode reads that are asked for, whether or not the capture then raises a
        // frame.
        if (mCameraCapture is not null && encode)
        {
            mFpsCounter.addFrame();
        }

        mCameraCapture?.ReadCameraPixel(encode);
    }

    public void OnCaptureVideoFrame(CaptureVideoFrame frame, bool push)
    {
        mRtcEngineApi?.OnCaptureVideoFrame(frame);
        if (push)
        {
            mRtcEngineApi?.PushVideoCaptureFrame(frame);
        }
    }

    public void OnCameraParamCallback(int width, int height, int facing, int rotation)
    {
        JLog.Info($"OnCameraParamCallback {width}:{height}:{facing}:{rotation}:{mCameraParamCallback}");
        // Without a configuration the rate is 0, which XJVideoSurface ignores, keeping the rate it
        // has.
        mCameraParamCallback?.Invoke(width, height, facing, rotation, mVideoConfig?.frameRate ?? 0);
    }

    /// <summary>Called on the media library's thread.</summary>
    public void onFrameRateControl(VideoFrameRateControl control)
    {
        if (control.frameRate != mLastFps)
        {
            JLog.Debug($"control fps:{control.frameRate}");
            mLastFps = control.frameRate;
        }

        // A width of 0 marks a message about the rate alone: with 0, 0, 0, 0, 15 XJVideoSurface
        // paces its encode reads at 15 a second and raises no size event.
        mCameraParamCallback?.Invoke(0, 0, 0, 0, control.frameRate);
    }

    private void ReportStart(CAMERA_CAPTURE_ERROR result) =>
        mRtcEngineApi?.OnCameraActionResult((int)CAMERA_ACTION.ACTION_START, (int)result, "");

    private void OpenSelectedCamera()
    {
        if (ReplaceCameraCapture() is { } capture)
        {
            VideoDeviceManagerFactory.GetDeviceManager().GetDevice(out string name);
            ReportStart(name.Length == 0 ? CAMERA_CAPTURE_ERROR.DEVICE_NOT_FOUND : capture.StartPreview());
        }
    }

    /// <summary>
    /// Null once the module is destroyed: a start that was still queued then would leave a camera on that nobody turns off.
    /// </summary>
    private ICameraCapture? ReplaceCameraCapture()
    {
        // Comes first, so the old camera is stopped before the new one is opened.
        DestroyCameraCapture();
        if (mRtcEngineApi is null)
        {
            return null;
        }

        mCameraCapture =
            mRtcEngineApi.IsUseNativeCamera() ? new NativeCameraCapture(mVideoConfig, bridge) : new CameraCapture(mVideoConfig);
        mCameraCapture.OnCreate();
        // Gives the new capture the widget before its camera opens; with neither widget nor
        // callback held, nothing is passed on.
        SetRender(mRender, mCameraParamCallback);
        mCameraCapture.mVideoFrameEvent += OnCaptureVideoFrame;
        return mCameraCapture;
    }

    private void DestroyCameraCapture()
    {
        JLog.Info("VideoManager DestroyCameraCapture");
        if (mCameraCapture is { } capture)
        {
            // The field is cleared and the event detached before the stop, so no read or frame
            // gets through during the teardown.
            mCameraCapture = null;
            capture.mVideoFrameEvent -= OnCaptureVideoFrame;
            capture.StopPreview();
            capture.OnDestroy();
        }
    }
}
