using XJ.RTC;

namespace Velto.Communication;

/// <summary>
/// The RTC backend over the vendor's SDK. It has no signalling and takes no frames, so it cannot carry the live broadcast.
/// </summary>
public sealed partial class VantorRtcHelper : BaseRtcHelper
{
    private const int MirrorEnabled = 1;

    private readonly Dictionary<string, string> DeviceValuePairs = [];
    private IVantorEngine? mRtcEngine;
    private IVantorCameras? videoDeviceManager;

    /// <summary>The preview, and what a screen lays over it.</summary>
    public SceneObject? VideoImage { get; private set; }

    public SceneObject? MaskImage { get; set; }

    public SceneObject? Title { get; set; }

    public override void InitEngine(IRtcEngineEventHandler? handler, bool isTest)
    {
        if (mRtcEngine is null)
        {
            mRtcEngine = IVantorSdk.Current.GetEngine(IVantorSdk.Current.AppId);
            mRtcEngine.SetLogFilter(IVantorEngine.LogFilterAll);
            mRtcEngine.EnableVideo();
            mRtcEngine.DisableAudio();
            mRtcEngine.EnableLocalAudio(false);
            mRtcEngine.EnableVideoObserver();
        }

        Configure(RtcConfig.codingWidth, RtcConfig.codingHeight, RtcConfig.isIngredientsPortrait);
    }

    public override void JoinChannel(string channel, string rtcLocalName)
    {
        mRtcEngine?.JoinChannel(channel, null, 0);
        MakeImageSurface(rtcLocalName);
    }

    public override void SwitchFrontBack() => mRtcEngine?.SwitchCamera();

    public override void SwitchHorizontalVertical(bool isPortrait)
    {
        if (VideoImage is not null)
        {
            (int width, int height) = (RtcConfig.codingWidth, RtcConfig.codingHeight);
            Configure(isPortrait ? height : width, isPortrait ? width : height, isPortrait);
        }
    }

    public override void StopEngine(bool isReconnection)
    {
        mRtcEngine?.StopPreview();
        mRtcEngine?.StopAudioRecording();
        mRtcEngine?.LeaveChannel();
    }

    public override string[] GetCameraDeviceNames()
    {
        videoDeviceManager = mRtcEngine?.CreateVideoDeviceManager();
        int count = videoDeviceManager?.GetVideoDeviceCount() ?? 0;
        if (count < 0)
        {
            Log.Warning($"count get correct video device number: {count}");
        }

        return [.. Enumerable.Range(0, Math.Max(0, count)).Select(RememberCamera)];
    }

    public override void SetDevice(string device)
    {
        if (DeviceValuePairs.TryGetValue(device, out string? id))
        {
            videoDeviceManager?.SetVideoDevice(id);
        }
    }

    public override void SetRtcVideoImageAsLastSibling() => VideoImage?.Transform.MoveToLastSibling();

    public override void SetParent()
    {
        MaskImage?.Transform.SetParent(VideoImage?.Transform);
        Title?.Transform.MoveToLastSibling();
    }

    public override void HideMask(bool hide)
    {
        MaskImage?.Transform.SetParent(VideoImage?.Transform);
        MaskImage?.SetActive(hide);
    }

    private void Configure(int width, int height, bool isPortrait) =>
        mRtcEngine?.SetVideoEncoderConfiguration(new VantorEncoderSettings(width, height, RtcConfig.frameRate, isPortrait, MirrorEnabled));

    private string RememberCamera(int index)
    {
        (string name, string id) = videoDeviceManager!.GetVideoDevice(index);
        DeviceValuePairs[name] = id;
        DebugTool.Log($"get video device index {index}: id{id}, name {name}", isUpload: true);
        return name;
    }

    private void MakeImageSurface(string name)
    {
        if (VideoImage is not null || (VideoImage = SceneObject.Find(name)) is null)
        {
            return;
        }

        // This SDK's 4:3 surface lies the other way round from its 16:9 ones.
        if (RtcConfig.resolutionType is >= 0 and <= 2)
        {
            VideoImage.Rect.SizeDelta = RtcConfig.PreviewSize(RtcConfig.isIngredientsPortrait != (RtcConfig.resolutionType == 0));
        }

        VideoImage.Transform.LocalScale = new Vector3(1, -1, 1);
        IVantorSdk.Current.AddVideoSurface(VideoImage);
    }
}
