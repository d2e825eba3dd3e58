/*
 * Gathers what the encoder is to be told, with defaults that a caller overrides field by field or
 * through a constructor. The constructors differ in who owns the dimensions: the one that takes a
 * width and height makes its own, while the others keep a reference to an object that the caller
 * or another configuration also holds.
 */
namespace XJ.RTC;

/// <summary>The encoder settings as the app chooses them. Bit rates are kbit/s; 0 or less takes the rate that suits the size.</summary>
public sealed class VideoEncoderConfiguration
{
    public VIDEO_CODEC_TYPE codecType;
    /// <summary>
    /// The shorter side, 360, has table rates of 500 and 300.
    /// </summary>
    public VideoDimensions dimensions = new(640, 360);
    public int frameRate = 15;
    public int bitrate;
    public int minBitrate = -1;
    public ORIENTATION_MODE orientationMode;
    public DEGRADATION_PREFERENCE degradationPreference;
    public VIDEO_MIRROR_MODE_TYPE mirrorMode = VIDEO_MIRROR_MODE_TYPE.VIDEO_MIRROR_MODE_DISABLED;
    public AdvanceOptions advanceOptions = new();
    public FILL_MODE fillMode;
    public int mScreenOrientation = ScreenOrientationCode.Portrait;
    public int keyFrameInterval = 3;
    public int bitrateMode = 2;

    public VideoEncoderConfiguration()
    {
    }

    public VideoEncoderConfiguration(VideoDimensions dimensions, int f, int b, ORIENTATION_MODE m, VIDEO_MIRROR_MODE_TYPE mirror)
    {
        // Writes to the caller's object, so other configurations that hold the same dimensions
        // then see this rate too.
        dimensions.mVideoBitrate = b;
        (this.dimensions, frameRate, bitrate, orientationMode, mirrorMode) = (dimensions, f, b, m, mirror);
    }

    /// <summary>
    /// The dimensions are new here, so storing the rate in them touches nothing that the caller
    /// holds.
    /// </summary>
    public VideoEncoderConfiguration(int width, int height, int f, int b, ORIENTATION_MODE m, VIDEO_MIRROR_MODE_TYPE mirror)
        : this(new VideoDimensions(width, height), f, b, m, mirror)
    {
    }

    /// <summary>Shares the dimensions; the fill mode, screen orientation, key-frame interval and bit-rate mode start afresh.</summary>
    public VideoEncoderConfiguration(VideoEncoderConfiguration other)
    {
        codecType = other.codecType;
        dimensions = other.dimensions;
        frameRate = other.frameRate;
        bitrate = other.bitrate;
        minBitrate = other.minBitrate;
        orientationMode = other.orientationMode;
        degradationPreference = other.degradationPreference;
        mirrorMode = other.mirrorMode;
        // Built anew from the two preferences, unlike the dimensions above.
        advanceOptions = new AdvanceOptions(other.advanceOptions.encodingPreference, other.advanceOptions.compressionPreference);
    }
}
