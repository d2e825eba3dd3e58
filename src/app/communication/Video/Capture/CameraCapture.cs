/*
 * Opens a camera as a playing texture and raises its frames to the listeners of mVideoFrameEvent.
 * StartPreview picks a device and StartCameraDevice takes a named one; both meet in Open and then
 * SetActiveCamera, which stops the old camera before it plays the new one. Reads come from outside
 * through ReadCameraPixel, and an encode read goes on through readPixelSync to the listeners.
 * StopPreview clears the texture and the device together, and a failed start ends there too.
 */
using XJ.Log;

namespace XJ.RTC.Video;

/// <summary>The camera as a texture. An encode read hands the media engine that texture's id, so no pixels are converted here.</summary>
public sealed partial class CameraCapture : ICameraCapture
{
    private const int CaptureType = 6;

    private readonly VideoConfig? mVideoConfig;
    /// <summary>
    /// Refilled for each frame, so a listener that keeps the reference sees its values change with
    /// the next one.
    /// </summary>
    private readonly CaptureVideoFrame mCacheVideoFrame = new();
    private CameraDevice? activeCameraDevice;

    /// <summary>Null while stopped.</summary>
    private CameraTexture? activeCameraTexture;

    public CameraCapture(VideoConfig? videoConfig)
    {
        mVideoConfig = videoConfig;
        mVideoCaptureTracker.Init(CaptureType);
    }

    /// <summary>False makes encode reads hand over RGBA pixels in place of the texture.</summary>
    public bool isUserHardEncode { get; set; } = true;

    private bool IsFront => activeCameraDevice?.IsFrontFacing == true;

    private VideoConfig Config => mVideoConfig ?? throw new InvalidOperationException("A camera does not start without a configuration.");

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
        if (!Permissions.Has(Permissions.Camera))
        {
            return RefuseWithoutPermission();
        }

        if (Cameras.Devices is not { Count: > 0 } devices)
        {
            return Refuse(CAMERA_CAPTURE_ERROR.NO_CAMERA_DEVICE, "No devices cameras found");
        }

        if (mVideoConfig is null)
        {
            return RefuseWithoutConfig();
        }

        VideoDeviceManagerFactory.GetDeviceManager().GetDevice(out string name);
        JLog.Info("GetDeviceManager deviceName:" + name);
        if (name.Length == 0)
        {
            // With no device selected, the place in the list decides: of [A, B], front facing
            // takes B and anything else takes A. A single camera serves for both.
            name = (mVideoConfig.cameraFacing == VideoConfig.FrontFacing ? devices[^1] : devices[0]).Name;
        }

        return Open(name, $"deviceName:{name}");
    }

    public override CAMERA_CAPTURE_ERROR StartCameraDevice(string cameraDeviceName)
    {
        if (!Permissions.Has(Permissions.Camera))
        {
            return RefuseWithoutPermission();
        }

        // The device is null after a stop or a failed start, so the same name then goes on and
        // opens the camera again.
        if (activeCameraDevice?.Name == cameraDeviceName)
        {
            return CAMERA_CAPTURE_ERROR.SUCCESS;
        }

        // An unknown name is refused before SetActiveCamera runs, so the camera that is playing
        // stays on.
        if (!Cameras.Devices.Any(device => device.Name == cameraDeviceName))
        {
            return CAMERA_CAPTURE_ERROR.DEVICE_NOT_FOUND;
        }

        return mVideoConfig is null ? RefuseWithoutConfig() : Open(cameraDeviceName, "StartCameraDevice");
    }

    public CAMERA_CAPTURE_ERROR SetActiveCamera(CameraTexture cameraToUse)
    {
        // Has to come before the fields are overwritten, or the old texture could no longer be
        // stopped and destroyed.
        StopPreview();
        activeCameraTexture = cameraToUse;
        // Null when no listed device has the texture's name; the camera then counts as not front
        // facing.
        activeCameraDevice = Cameras.Devices.FirstOrDefault(device => device.Name == cameraToUse.DeviceName);
        try
        {
            cameraToUse.Play();
            JLog.Info($"StartCameraDevice isPlaying:{cameraToUse.IsPlaying}");
            if (cameraToUse.IsPlaying)
            {
                // Inside the try, so an exception from here also stops the camera and returns
                // CAMERA_PLAY_ERROR.
                SetRender(mRender, mCameraParamCallback);
                JLog.Info($"CAMERA... {cameraToUse.Width}x{cameraToUse.Height} screen:{Screen.Width}x{Screen.Height}" +
                    $" verticallyMirrored:False rotation:{cameraToUse.RotationAngle}");
                return CAMERA_CAPTURE_ERROR.SUCCESS;
            }
        }
        catch (Exception failure)
        {
            JLog.Error($"deviceName:{cameraToUse.DeviceName} {failure}");
        }

        // Reached after an exception and also when Play returned without the camera playing.
        StopPreview();
        return CAMERA_CAPTURE_ERROR.CAMERA_PLAY_ERROR;
    }

    public override void StopPreview()
    {
        activeCameraTexture?.Stop();
        activeCameraTexture?.Destroy();
        (activeCameraTexture, activeCameraDevice) = (null, null);
        ReleasePixelPath();
    }

    public override void ReadCameraPixel(bool encode)
    {
        // A read that ends here is not counted by the tracker.
        if (activeCameraTexture is not { IsPlaying: true } camera || !isChangeHVOK())
        {
            return;
        }

        mVideoCaptureTracker.OnCaptureStart(encode, Time.UnixMs);
        SetRenderInfo(mRender, camera.Width, camera.Height);
        if (encode)
        {
            readPixelSync(encode);
            // Comes after the frame is raised, so the total includes the listeners' time. Started
            // at 1000, ready at 1002 and back at 1005, a texture frame adds 2 to the preview cost
            // and 5 to the total.
            mVideoCaptureTracker.OnCaptureStop(encode, Time.UnixMs);
        }
    }

    public void readPixelSync(bool encode)
    {
        if (!encode || activeCameraTexture is not { } camera)
        {
            return;
        }

        if (isUserHardEncode)
        {
            RaiseTexture(camera, Time.UnixMs);
        }
        else
        {
            RaisePixels(camera, GetEncodePixelDataSync(encode)!, Time.UnixMs);
        }
    }

    private CAMERA_CAPTURE_ERROR Open(string name, string logPrefix)
    {
        JLog.Info($"{logPrefix} fps:{CameraFps}WxH:{Config.previewWidth}:{Config.previewHeight}");
        return SetActiveCamera(new CameraTexture(name, Config.previewWidth, Config.previewHeight, CameraFps));
    }

    private void RaiseTexture(CameraTexture camera, long timestamp)
    {
        mCacheVideoFrame.type = VIDEO_BUFFER_TYPE.VIDEO_BUFFER_TEXTURE;
        mCacheVideoFrame.format = VIDEO_PIXEL_FORMAT.VIDEO_TEXTURE_2D;
        mCacheVideoFrame.textureId = camera.Publish();
        // The frame object is reused, so a buffer from an earlier pixel frame must not travel with
        // a texture.
        mCacheVideoFrame.buffer = null;
        Raise(timestamp, camera.RotationAngle, mirror: IsFront);
    }

    private void Raise(long timestamp, int rotation, bool mirror)
    {
        // The size is the configured encode size, not the camera's own, and the stride is counted
        // in pixels.
        mCacheVideoFrame.stride = mCacheVideoFrame.width = Config.encodeWidth;
        mCacheVideoFrame.height = Config.encodeHeight;
        mCacheVideoFrame.timestamp = timestamp;
        mCacheVideoFrame.rotation = rotation;
        mCacheVideoFrame.mirror = mirror ? 1 : 0;
        // Must precede the event, because OnCaptureStop subtracts the start time from the time
        // noted here.
        mVideoCaptureTracker.OnEncodeStop(Time.UnixMs);
        InvokeFrameEvent(mCacheVideoFrame, push: true);
    }
}
