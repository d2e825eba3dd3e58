namespace XJ.RTC;

/// <summary>The settings that the capture and the upload work from.</summary>
public sealed class VideoConfig
{
    public const int FrontFacing = 1;

    public int previewWidth;
    public int previewHeight;
    public int encodeWidth;
    public int encodeHeight;
    public FILL_MODE fillMode;
    public int mScreenOrientation = ScreenOrientationCode.Portrait;
    public int frameRate;
    public string frameRatePolicy = "";
    public VIDEO_MIRROR_MODE_TYPE mirrorMode = VIDEO_MIRROR_MODE_TYPE.VIDEO_MIRROR_MODE_DISABLED;
    public int cameraFacing = FrontFacing;
    public ORIENTATION_MODE orientationMode;
    public VideoEncodeConfig encodeConfig = new();

    public bool IsMirrored => mirrorMode == VIDEO_MIRROR_MODE_TYPE.VIDEO_MIRROR_MODE_ENABLED;
}

/// <summary>The encoder's share of a <see cref="VideoConfig"/>. Bit rates are kbit/s.</summary>
public sealed class VideoEncodeConfig(
    int encoderType = 3, int codecType = 0, int bitrateMode = 2, int bitrate = 0, int maxBitrate = 0, int minBitRate = 0)
{
    public int codecType = codecType;
    public int encoderType = encoderType;
    public int bitrateMode = bitrateMode;
    public int frameRate = 30;
    public int keyFrameInterval = 3;
    public int encodeWidth;
    public int encodeHeight;
    public int bitRate = bitrate;
    public int maxBitRate = maxBitrate;
    public int minBitRate = minBitRate;
}
