using System.Collections;
using XJ.RTC;
using XJ.RTC.Video;

namespace Velto.Communication;

// The choice of camera, its start once the user allows it, and the preview widget.
public sealed partial class XjRtcHelper
{
    public const int REAR_CAMERA = 0;
    public const int FRONT_CAMERA = 1;

    private int CURRENT_CAMERA = FRONT_CAMERA;
    private string[] CameraList = [];
    private IVideoDeviceManager? manager;
    private SceneObject? VideoImage;
    private string? rtcLocalName;

    public override void StartPreview()
    {
        if (mRtcEngine is not { } engine)
        {
            return;
        }

        DebugTool.Log("rtc StartPreview:", isUpload: true);
        if (Permissions.Has(Permissions.Camera))
        {
            engine.StartPreview();
            return;
        }

        // The answer is there by the time that later work runs.
        Permissions.Request(Permissions.Camera);
        World.Current.Post(() =>
        {
            if (Permissions.Has(Permissions.Camera))
            {
                engine.StartPreview();
            }
        });
    }

    public override void StopPreview()
    {
        DebugTool.Log("rtc StopPreview:", isUpload: true);
        mRtcEngine?.StopPreview();
    }

    public override void SwitchFrontBack()
    {
        CURRENT_CAMERA = CURRENT_CAMERA == FRONT_CAMERA ? REAR_CAMERA : FRONT_CAMERA;
        if (mRtcEngine is null)
        {
            return;
        }

        Log.Info("[XjRtcHelper]:GetCameraDeviceNames========s===" + SelectCamera(CURRENT_CAMERA));
        mRtcEngine.StopPreview();
        StartPreview();
    }

    public override object GetVideoDeviceManager() => throw new NotImplementedException("Cameras are listed and chosen by name.");

    public override string[] GetCameraDeviceNames()
    {
        manager = mRtcEngine?.GetVideoDeviceManager();
        return manager?.EnumerateVideoDevices().Select(device => device.deviceName).ToArray() ?? mRtcEngine?.GetCameraDeviceNames() ?? [];
    }

    /// <summary>Works once the cameras have been listed, and takes effect at the next start of the preview.</summary>
    public override void SetDevice(string device)
    {
        DebugTool.Log("rtc SetDevice:" + device, isUpload: true);
        manager?.SetDevice(device);
    }

    public override void SetRtcVideoImageAsLastSibling()
    {
        if (VideoImage is { IsAlive: true })
        {
            VideoImage.Transform.MoveToLastSibling();
        }
    }

    // This backend draws no mask or title over the preview, and the live screen hides the preview by its size.
    public override void SetParent()
    {
    }

    public override void HideVideo(bool hide)
    {
    }

    public override void HideMask(bool hide)
    {
    }

    /// <summary>A device with one camera uses it for both facings. Gives the name chosen; null when there is no camera.</summary>
    private string? SelectCamera(int index)
    {
        IVideoDeviceManager? devices = mRtcEngine?.GetVideoDeviceManager();
        if (CameraList.Length == 0)
        {
            CameraList = devices?.GetCameraDeviceNames() ?? [];
            Log.Info($"[XjRtcHelper]:GetCameraDeviceNames==========={CameraList.Length}");
        }

        CURRENT_CAMERA = index;
        string? name = CameraList.ElementAtOrDefault(Math.Min(index, CameraList.Length - 1));
        if (name is not null)
        {
            devices?.SetDevice(name);
        }

        return name;
    }

    private IEnumerator StartCamera()
    {
        DebugTool.Log("rtc StartCamera:", isUpload: true);
        if (!Permissions.Has(Permissions.Camera))
        {
            Permissions.Request(Permissions.Camera);
            yield return Wait.Until(() => Permissions.Has(Permissions.Camera));
        }

        DebugTool.Log("rtc StartCamera Success:", isUpload: true);
        StartPreview();
    }

    /// <summary>Sizes the widget of that name, or of the last name given, and puts a fresh surface on it.</summary>
    private void MakeImageSurface(string? name)
    {
        rtcLocalName = name ?? rtcLocalName;
        if (rtcLocalName is null)
        {
            return;
        }

        VideoImage = SceneObject.Find(rtcLocalName);
        DebugTool.Log(TAG, $"VideoImage ={VideoImage is null},rtcLocalName={rtcLocalName}", isUpload: true);
        if (VideoImage is null)
        {
            return;
        }

        VideoImage.Rect.SizeDelta = RtcConfig.PreviewSize(RtcConfig.isIngredientsPortrait);
        DebugTool.Log(TAG, $"MakeImageSurface================rectTransform.sizeDelta={VideoImage.Rect.SizeDelta}", isUpload: true);
        VideoImage.Get<XJVideoSurface>()?.DestroyNow();
        VideoImage.Add<XJVideoSurface>();
    }
}
