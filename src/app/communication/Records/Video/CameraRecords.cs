namespace XJ.RTC;

/// <summary>What the media library's own camera capture is started with.</summary>
public sealed class CaptureConfig : HPMarshaller
{
    public int width = 640;
    public int height = 480;
    public int fps = 30;
    public int oriMode;
    public int fillMode;

    /// <summary>0 portrait, 1 and 2 the two landscapes.</summary>
    public int screenOriMode;

    protected override void WriteFields() => PushInts(width, height, fps, oriMode, fillMode, screenOriMode);
}

/// <summary>Asks whether another program holds a camera.</summary>
public sealed class GetCameraDeviceBusyInfo : HPMarshaller
{
    public string? deviceName;

    protected override void WriteFields() => pushString16(deviceName);
}

/// <summary>The answer to <see cref="GetCameraDeviceBusyInfo"/>.</summary>
public sealed class GetCameraDeviceBusyInfoResult : HPMarshaller
{
    public bool isBusy;
    public string processName = "";

    protected override void ReadFields()
    {
        isBusy = popBool();
        processName = popString16();
    }
}

/// <summary>What a screen capture is started with.</summary>
public sealed class ScreenCaptureParam
{
    public int enableAudio = -1;
    public int enableVideo = -1;
    public int videoWidth = 720;
    public int videoHeight = 1280;
    public int videoFps = 15;
    public int videoBitrate = 12000;
}
