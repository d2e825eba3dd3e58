namespace XJ.RTC;

/// <summary>The video part of an <see cref="UploadConfig"/>.</summary>
public sealed class VideoUploadConfig : HPMarshaller
{
    public int encodeWidth;
    public int encodeHeight;
    public int fps;
    public int minVideoBitrateInbps;
    public int maxVideoBitrateInbps;
    public int realVideoBitrateInbps;
    public int codecType;
    public int mirror;
    public int keyFrameInterval = 3;
    public int bitrateMode = 2;
    public bool isHardEncode = true;
    public string? videoMuxType;

    public static VideoUploadConfig From(VideoConfig config) => new()
    {
        encodeWidth = config.encodeWidth,
        encodeHeight = config.encodeHeight,
        fps = config.frameRate,
        minVideoBitrateInbps = config.encodeConfig.minBitRate * 1000,
        maxVideoBitrateInbps = config.encodeConfig.maxBitRate * 1000,
        realVideoBitrateInbps = config.encodeConfig.bitRate * 1000,
        codecType = config.encodeConfig.codecType,
        mirror = config.IsMirrored ? 1 : 0,
        keyFrameInterval = config.encodeConfig.keyFrameInterval,
        bitrateMode = config.encodeConfig.bitrateMode,
    };

    public bool isH265() => codecType == (int)VIDEO_CODEC_TYPE.VIDEO_CODEC_H265;

    protected override void WriteFields()
    {
        PushInts(encodeWidth, encodeHeight, minVideoBitrateInbps, maxVideoBitrateInbps, realVideoBitrateInbps);
        PushInts(codecType, fps, mirror, keyFrameInterval, bitrateMode);
    }

    protected override void ReadFields()
    {
        encodeWidth = popInt();
        encodeHeight = popInt();
        minVideoBitrateInbps = popInt();
        maxVideoBitrateInbps = popInt();
        realVideoBitrateInbps = popInt();
        codecType = popInt();
        fps = popInt();
        mirror = popInt();
        keyFrameInterval = popInt();
        bitrateMode = popInt();
    }
}
