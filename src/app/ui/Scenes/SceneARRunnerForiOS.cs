using Velto.Business.User;
using Velto.Communication;
using Velto.Drive;
using Velto.HostClint.Common;
using XJ.RTC;
using XJ.RTC.Video;

namespace Velto.Ui;

/// <summary>Runs the AR stage: the AR camera takes the place of the phone's own, in the preview and on the way to the server.</summary>
public sealed class SceneARRunnerForiOS : Component
{
    /// <summary>The turn, clockwise, that sets the camera source's frames upright.</summary>
    private const int FrameRotation = 270;

    /// <summary>Handed over, because the one of picture and video that is not shown cannot be found by name.</summary>
    internal BackgroundScreen? Background { get; set; }

    public static int PushFrameToRtc(int width, int height, TextureFormat format, ReadOnlySpan<byte> buffer) =>
        RtcManager.GetInstance().PushVideoCaptureFrame(new CaptureVideoFrame
        {
            type = VIDEO_BUFFER_TYPE.VIDEO_BUFFER_RAW_DATA,
            format = VIDEO_PIXEL_FORMAT.VIDEO_PIXEL_RGBA,
            stride = width,
            width = width,
            height = height,
            buffer = buffer.ToArray(),
            timestamp = TimeUtils.GetTimeStamp(),
            mirror = 2,
            rotation = FrameRotation,
        });

    protected override void OnCreate()
    {
        Log.Info("AR stage created");
        RtcManager rtc = RtcManager.GetInstance();
        if (RtcConfig.codingOrientation != RtcConfig.ORIENTATION_PORTRAIT)
        {
            rtc.SwitchHorizontalVertical(true);
        }

        rtc.StopPreview();
        SetLocalView();
        VeltoDriveManager.UpdateBgByScene(Background?.Picture, Background?.Video);
        LightingManager.GetInstance().Init(SceneObject.Find(StageLights.RootName), UserManager.GetUserInfo()?.user_id ?? 0);
        VeltoDriveManager.SetARViewMode(true);
    }

    /// <summary>Without the AR camera's picture the stage still gets its background and lights.</summary>
    private static void SetLocalView()
    {
        try
        {
            TakeLocalView();
        }
        catch (Exception failure)
        {
            Log.Error("failed to set local view for AR Camera");
            Log.Info(failure.Message);
        }
    }

    private static void TakeLocalView()
    {
        if (SceneObject.Find($"{ARLocationController.OriginName}/{SceneAR.CameraName}")?.Get<ARCameraSource>() is not { } source
            || SceneObject.Find(PreviewFrame.PictureName)?.Get<RawImage>() is not { } view)
        {
            throw new InvalidOperationException("The stage has no AR camera, or the main scene no preview.");
        }

        if (view.Owner.Get<XJVideoSurface>() is { } surface)
        {
            Log.Info("Destroy XJVideoSurface for AR view!!");
            surface.DestroyNow();
        }

        // A mirror, also when the back camera had the preview last. The frames have their top row first, and a texture its bottom row.
        view.Transform.LocalScale = new Vector3(-1, 1, 1);
        view.Transform.LocalEulerAngles = new Vector3(0, 0, FrameRotation);
        view.UvRect = new Rect(0, 1, 1, -1);
        (source.rawImage, source.CaptureDelegate) = (view, PushFrameToRtc);
        VeltoDriveManager.SwitchCameraMode(ECameraMode.AR);
    }
}
