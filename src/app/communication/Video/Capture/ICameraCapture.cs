using XJ.Log;

namespace XJ.RTC.Video;

public enum CAMERA_ACTION
{
    ACTION_START = 0,
    ACTION_STOP = 1,
}

public enum CAMERA_CAPTURE_ERROR
{
    SUCCESS = 0,
    DEVICE_NOT_FOUND = -1,
    PERMISSION_DENICE = -2,
    CAMERA_PLAY_ERROR = -3,
    NO_CAMERA_DEVICE = -4,
    PARAM_ERROR = -5,
    CAMERA_BUSY = -6,
}

/// <summary>A camera that shows its picture in a widget and raises frames when it is read. Used on the main thread.</summary>
public abstract class ICameraCapture
{
    /// <summary>Frames a second that a camera is asked for, whatever the rate at which it is read.</summary>
    protected const int CameraFps = 30;

    protected readonly VideoCaptureTracker mVideoCaptureTracker = new();

    /// <param name="push">True asks the listener to push the frame into the media engine.</param>
    public delegate void OnCaptureVideoFrameInternel(CaptureVideoFrame captrueVideo, bool push);

    /// <param name="facing">1 for the front camera.</param>
    /// <param name="rotation">What the receiver of the raw pixels must turn them by.</param>
    public delegate void OnCameraParamCallback(int width, int height, int facing, int rotation);

    public event OnCaptureVideoFrameInternel? mVideoFrameEvent;

    public abstract void OnCreate();

    public abstract void OnDestroy();

    public abstract CAMERA_CAPTURE_ERROR StartPreview();

    public abstract CAMERA_CAPTURE_ERROR StartCameraDevice(string cameraDeviceName);

    public abstract void StopPreview();

    public abstract void SetRender(Component? component, OnCameraParamCallback? callback);

    /// <summary>Keeps the preview right and, for an encode read, raises a frame.</summary>
    public abstract void ReadCameraPixel(bool encode);

    public bool HasCallback() => mVideoFrameEvent is not null;

    protected static CAMERA_CAPTURE_ERROR Refuse(CAMERA_CAPTURE_ERROR error, string line)
    {
        JLog.Error(line);
        return error;
    }

    protected static CAMERA_CAPTURE_ERROR RefuseWithoutPermission() =>
        Refuse(CAMERA_CAPTURE_ERROR.PERMISSION_DENICE, "StartPreview do not has webCam permission");

    protected static CAMERA_CAPTURE_ERROR RefuseWithoutConfig() => Refuse(CAMERA_CAPTURE_ERROR.PARAM_ERROR, "mVideoConfig == null");

    /// <summary>Null, with a log line, for anything that cannot show a camera.</summary>
    protected static RawImage? AsPreviewWidget(Component? component)
    {
        if (component is not RawImage)
        {
            JLog.Error(component is null ? "SetRender component == null" : "SetRender component is not a RawImage");
        }

        return component as RawImage;
    }

    protected void InvokeFrameEvent(CaptureVideoFrame frame, bool push) => mVideoFrameEvent?.Invoke(frame, push);
}
