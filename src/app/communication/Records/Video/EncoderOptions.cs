namespace XJ.RTC;

public enum VIDEO_CODEC_TYPE
{
    VIDEO_CODEC_NONE = -1,
    VIDEO_CODEC_H264 = 0,
    VIDEO_CODEC_H265 = 1,
    VIDEO_CODEC_VP8 = 2,
    VIDEO_CODEC_VP9 = 5,
    VIDEO_CODEC_GENERIC = 6,
    VIDEO_CODEC_GENERIC_H264 = 7,
    VIDEO_CODEC_AV1 = 12,
    VIDEO_CODEC_GENERIC_JPEG = 20,
    VIDEO_CODEC_H264_SOFT = 21,
}

public enum ORIENTATION_MODE
{
    ORIENTATION_MODE_ADAPTIVE = 0,
    ORIENTATION_MODE_FIXED_LANDSCAPE = 1,
    ORIENTATION_MODE_FIXED_PORTRAIT = 2,
}

public enum VIDEO_MIRROR_MODE_TYPE
{
    VIDEO_MIRROR_MODE_AUTO = 0,
    VIDEO_MIRROR_MODE_ENABLED = 1,
    VIDEO_MIRROR_MODE_DISABLED = 2,
}

public enum FILL_MODE
{
    COR_CENTER = 0,
    FIT_XY = 1,
}

public enum DEGRADATION_PREFERENCE
{
    MAINTAIN_QUALITY = 0,
    MAINTAIN_FRAMERATE = 1,
    MAINTAIN_BALANCED = 2,
    MAINTAIN_RESOLUTION = 3,
    DISABLED = 100,
}

public enum ENCODING_PREFERENCE
{
    PREFER_AUTO = -1,
    PREFER_SOFTWARE = 0,
    PREFER_HARDWARE = 1,
}

public enum COMPRESSION_PREFERENCE
{
    PREFER_LOW_LATENCY = 0,
    PREFER_QUALITY = 1,
}

/// <summary>Which kind of encoder to prefer, and what it should favour.</summary>
public sealed class AdvanceOptions(
    ENCODING_PREFERENCE encodingPreference = ENCODING_PREFERENCE.PREFER_AUTO,
    COMPRESSION_PREFERENCE compressionPreference = COMPRESSION_PREFERENCE.PREFER_LOW_LATENCY)
{
    public ENCODING_PREFERENCE encodingPreference = encodingPreference;
    public COMPRESSION_PREFERENCE compressionPreference = compressionPreference;
}

/// <summary>The codes by which the video settings name the screen's orientation.</summary>
public static class ScreenOrientationCode
{
    public const int Portrait = 1;
    public const int LandscapeLeft = 3;
    public const int LandscapeRight = 4;
}
