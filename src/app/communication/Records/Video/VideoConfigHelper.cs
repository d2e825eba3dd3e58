namespace XJ.RTC;

/// <summary>Derives the capture and upload settings from the encoder settings.</summary>
public static class VideoConfigHelper
{
    private const int BlockSize = 16;

    /// <summary>
    /// A camera's picture is always landscape, so the sizes are too, and so becomes the mode of <paramref name="config"/>.
    /// </summary>
    public static VideoConfig CreateVideoConfig(VideoEncoderConfiguration config)
    {
        config.orientationMode = ORIENTATION_MODE.ORIENTATION_MODE_FIXED_LANDSCAPE;
        VideoDimensions size = config.dimensions;
        int bitrate = config.bitrate > 0 ? config.bitrate : size.GetBitRate();
        VideoEncodeConfig encode = CreateEncodeConfig(bitrate, bitrate, config.minBitrate > 0 ? config.minBitrate : size.GetMinBitRate());
        encode.encodeWidth = Math.Max(size.encodeWidth, size.encodeHeight);
        encode.encodeHeight = Math.Min(size.encodeWidth, size.encodeHeight);
        encode.codecType = (int)config.codecType;
        encode.keyFrameInterval = config.keyFrameInterval;
        encode.bitrateMode = config.bitrateMode;
        return new VideoConfig
        {
            previewWidth = Math.Max(size.width, size.height),
            previewHeight = Math.Min(size.width, size.height),
            encodeWidth = RoundUpToBlocks(encode.encodeWidth),
            encodeHeight = RoundUpToBlocks(encode.encodeHeight),
            frameRate = config.frameRate == -1 ? 30 : config.frameRate,
            fillMode = config.fillMode,
            mScreenOrientation = config.mScreenOrientation,
            mirrorMode = config.mirrorMode,
            orientationMode = config.orientationMode,
            encodeConfig = encode,
        };
    }

    public static VideoEncodeConfig CreateEncodeConfig(int bitrate, int maxBitrate, int minBitRate) =>
        new(bitrate: bitrate, maxBitrate: maxBitrate, minBitRate: minBitRate);

    private static int RoundUpToBlocks(int pixels) => (pixels + BlockSize - 1) / BlockSize * BlockSize;
}
