using XJ.RTC;

namespace Velto.Communication;

/// <summary>The vendor's real-time SDK, as far as the alternate backends call it. A host that has one provides it to the world.</summary>
public interface IVantorSdk
{
    /// <summary>32 lower-case hex digits.</summary>
    string AppId { get; }

    /// <summary>The engine, if it has been made.</summary>
    IVantorEngine? Engine { get; }

    static IVantorSdk Current =>
        World.Current.Provided<IVantorSdk>() ?? throw new InvalidOperationException("This host has no vendor SDK.");

    IVantorEngine GetEngine(string appId);

    /// <summary>Makes the widget show the local camera.</summary>
    void AddVideoSurface(SceneObject widget);
}

/// <summary>The vendor's video engine.</summary>
public interface IVantorEngine
{
    const int LogFilterAll = 2063;

    void SetLogFilter(int filter);

    void EnableVideo();

    void EnableVideoObserver();

    void DisableAudio();

    void EnableLocalAudio(bool enable);

    void SetVideoEncoderConfiguration(VantorEncoderSettings settings);

    void SetExternalVideoSource(bool enable, bool useTexture);

    void PushVideoFrame(CaptureVideoFrame frame);

    void JoinChannel(string channel, string? info, uint uid);

    void LeaveChannel();

    void SwitchCamera();

    void StopPreview();

    void StopAudioRecording();

    IVantorCameras CreateVideoDeviceManager();
}

/// <summary>The vendor's list of cameras.</summary>
public interface IVantorCameras
{
    /// <summary>Negative on failure.</summary>
    int GetVideoDeviceCount();

    (string Name, string Id) GetVideoDevice(int index);

    void SetVideoDevice(string id);
}

/// <summary>The vendor's encoder settings, with the values that all our uses share.</summary>
public sealed record VantorEncoderSettings(int Width, int Height, int MinFrameRate, bool IsPortrait, int MirrorMode)
{
    public int FrameRate => 15;

    public int Bitrate => 20000;

    public int MinBitrate => 1000;

    public int OrientationMode => IsPortrait ? 2 : 1;

    public int DegradationPreference => 2;
}
