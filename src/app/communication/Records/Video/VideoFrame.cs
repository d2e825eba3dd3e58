namespace XJ.RTC;

/// <summary>A frame that the engine hands to the app. The object is reused, so it is valid only during the callback.</summary>
public sealed class VideoFrame
{
    /// <summary>
    /// The library's pixel code of a decoded frame, or <see cref="VIDEO_PIXEL_FORMAT.VIDEO_PIXEL_H264"/> for encoded video.
    /// </summary>
    public int format;
    public int type;
    public int width;
    public int height;
    public int yStride;
    public int uStride;
    public int vStride;
    public int rotation;
    public long renderTimeMs;
    public int avsync_type;
    public int textureId;

    /// <summary>A decoded frame is I420: the Y plane, then U and V of a quarter of its size each.</summary>
    public byte[] data = [];
    public int codecType;
    public int frameType;

    public VideoFrame()
    {
    }

    public VideoFrame(int textureId, int width, int height, long renderTimeMs) =>
        (this.textureId, this.width, this.height, this.renderTimeMs) = (textureId, width, height, renderTimeMs);

    public VideoFrame(
        int type, int width, int height, int yStride, int uStride, int vStride, int rotation, long renderTimeMs, int avsync_type)
        : this(0, width, height, renderTimeMs)
    {
        (this.yStride, this.uStride, this.vStride) = (yStride, uStride, vStride);
        (this.type, this.rotation, this.avsync_type) = (type, rotation, avsync_type);
    }
}
