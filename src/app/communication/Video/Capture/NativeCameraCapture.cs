/*
 * Runs a camera through the bridge and turns what it delivers into preview and frame events. The
 * two sides meet in mPicture: onVideoCapture stores the newest frame there on the capture thread,
 * and ReadCameraPixel shows and raises it later. A read needs both a picture, which Start creates,
 * and a living widget, which SetRender supplies. StopPreview takes the picture away, so frames
 * that arrive after it are dropped.
 */
using Velto.Media;
using XJ.Log;

namespace XJ.RTC.Video;

/// <summary>
/// The camera as the media library opens it. The library has the pixels already, so the frames raised here are not pushed.
/// </summary>
public sealed class NativeCameraCapture(VideoConfig? videoConfig, RtcEngineNavite? bridge) : ICameraCapture
{
    private readonly CaptureVideoFrame mCaptureVideoFrame = new() { type = VIDEO_BUFFER_TYPE.VIDEO_BUFFER_RAW_DATA };
    /// <summary>
    /// Null while stopped, so that StartCameraDevice with the same name starts the camera again.
    /// </summary>
    private string? activeCameraDeviceName;
    private StreamPicture? mPicture;
    private RawImage? mRender;
    private OnCameraParamCallback? mCameraParamCallback;

    public override void OnCreate()
    {
    }

    public override void OnDestroy()
    {
        StopPreview();
        (mRender, mCameraParamCallback) = (null, null);
    }

    public override CAMERA_CAPTURE_ERROR StartPreview()
    {
        // The name is passed on as it comes; VideoManager turns an empty one away before it calls
        // this method.
        VideoDeviceManagerFactory.GetDeviceManager().GetDevice(out string name);
        return Start(name);
    }

    public override CAMERA_CAPTURE_ERROR StartCameraDevice(string cameraDeviceName) =>
        cameraDeviceName == activeCameraDeviceName && Permissions.Has(Permissions.Camera)
            ? CAMERA_CAPTURE_ERROR.SUCCESS
            : Start(cameraDeviceName);

    public CAMERA_CAPTURE_ERROR SetActiveCamera()
    {
        SetRender(mRender, mCameraParamCallback);
        return CAMERA_CAPTURE_ERROR.SUCCESS;
    }

    public override void StopPreview()
    {
        mPicture?.Release();
        (mPicture, activeCameraDeviceName) = (null, null);
        if (bridge is null)
        {
            JLog.Error("StopPreview mRtcEngineNavite == null");
        }

        // VideoManager calls StopPreview and then OnDestroy, which calls it again, so the bridge
        // can be told to stop twice in a row.
        bridge?.StopVideoCapture();
    }

    public override void SetRender(Component? component, OnCameraParamCallback? callback)
    {
        // Anything but a RawImage is ignored, and the former widget and callback stay in use.
        if (AsPreviewWidget(component) is { } widget)
        {
            (mRender, mCameraParamCallback) = (widget, callback);
            // Makes the picture forget its widget, so the next read lays it out afresh and the new
            // callback hears the size even if that has not changed. The stored frame is kept.
            mPicture?.Release();
        }
    }

    /// <summary>
    /// The negative x mirrors the picture. Fill uses the scale's absolute values, so (2, 3) becomes
    /// (-2, 3) however often this runs.
    /// </summary>
    public static void SetRenderInfo(RawImage render, int width, int height) =>
        CaptureGeometry.Fill(render, width, height, new Vector2(-1, 1));

    /// <summary>Shows the newest frame and raises it. There is nothing to encode, so the kind of read plays no part.</summary>
    public override void ReadCameraPixel(bool encode)
    {
        if (mRender is { IsAlive: true } widget)
        {
            // Raise runs under the picture's lock, so a slow listener holds up the capture
            // thread's next Store. With no new frame since the last read, the same pixels are
            // raised again with a new timestamp.
            mPicture?.ShowIn(widget, OnPictureFitted, HasCallback() ? Raise : null);
        }
    }

    /// <summary>Called on the library's capture thread.</summary>
    public void onVideoCapture(ReadOnlySpan<byte> frame, int width, int height, int pixel_fmt, object? context)
    {
        // Without this check, StreamPicture would take an unknown code for four-byte RGBA.
        if ((PixelCode)pixel_fmt is PixelCode.Rgba or PixelCode.Bgr or PixelCode.Nv12)
        {
            mPicture?.Store(frame, width, height, (PixelCode)pixel_fmt);
        }
    }

    private static CaptureConfig CaptureConfigOf(VideoConfig config) => new()
    {
        width = config.encodeWidth,
        height = config.encodeHeight,
        fps = CameraFps,
        oriMode = (int)config.orientationMode,
        fillMode = (int)config.fillMode,
        screenOriMode = config.mScreenOrientation switch
        {
            ScreenOrientationCode.LandscapeLeft => 1,
            ScreenOrientationCode.LandscapeRight => 2,
            _ => 0,
        },
    };

    private CAMERA_CAPTURE_ERROR Start(string name)
    {
        JLog.Debug("StartCameraDevice" + name);
        if (!Permissions.Has(Permissions.Camera))
        {
            return RefuseWithoutPermission();
        }

        if (videoConfig is null)
        {
            return RefuseWithoutConfig();
        }

        if (bridge is null)
        {
            return Refuse(CAMERA_CAPTURE_ERROR.PARAM_ERROR, "StartPreview mRtcEngineNavite == null");
        }

        activeCameraDeviceName = name;
        // Has to exist before the subscription, since a frame that finds no picture is dropped.
        mPicture ??= new StreamPicture();
        bridge.StartVideoCaptureWithConfig(name, CaptureConfigOf(videoConfig).HPmarshall());
        bridge.SubscribeCaptureVideo(onVideoCapture, this);
        return CAMERA_CAPTURE_ERROR.SUCCESS;
    }

    private void OnPictureFitted(RawImage widget, int width, int height)
    {
        SetRenderInfo(widget, width, height);
        // The configuration cannot be null here: a picture exists only after Start has checked it.
        mCameraParamCallback?.Invoke(width, height, videoConfig!.cameraFacing, 0);
    }

    private void Raise(byte[] pixels, int width, int height, PixelCode code)
    {
        // Bgr is labelled RGB because Store has swapped the outer bytes: 10, 20, 30 arrives here
        // as 30, 20, 10. The last arm is left with Rgba alone, as onVideoCapture lets no other
        // code in.
        mCaptureVideoFrame.format = code switch
        {
            PixelCode.Nv12 => VIDEO_PIXEL_FORMAT.VIDEO_CVPIXEL_NV12,
            PixelCode.Bgr => VIDEO_PIXEL_FORMAT.VIDEO_PIXEL_RGB24,
            _ => VIDEO_PIXEL_FORMAT.VIDEO_PIXEL_RGBA,
        };
        (mCaptureVideoFrame.stride, mCaptureVideoFrame.width, mCaptureVideoFrame.height) = (width, width, height);
        (mCaptureVideoFrame.buffer, mCaptureVideoFrame.timestamp) = (pixels, Time.UnixMs);
        InvokeFrameEvent(mCaptureVideoFrame, push: false);
    }
}
