/*
 * Pairs a capture size with an encode size and answers bit-rate queries for them. A rate stored in
 * its field wins; while the field holds -1, the rate is looked up from the encode size at the time
 * of the call, so a later change to the public size fields changes the answer.
 */
namespace XJ.RTC;

/// <summary>The capture size, the encode size, and the bit rates (kbit/s) that suit the latter.</summary>
public sealed class VideoDimensions(int width, int height, int encodeWidth, int encodeHeight)
{
    private const int Unset = -1;

    public int width = width;
    public int height = height;
    public int encodeWidth = encodeWidth;
    public int encodeHeight = encodeHeight;
    public int mVideoBitrate = Unset;
    public int mMinVideoBitrate = Unset;
    public int mVideoFrameRate = Unset;

    public VideoDimensions() : this(640, 480)
    {
    }

    public VideoDimensions(int width, int height) : this(width, height, width, height)
    {
    }

    public VideoDimensions(int width, int height, int videoBitrate, int minVideoBitrate, int videoFrameRate) : this(width, height, 0, 0) =>
        (mVideoBitrate, mMinVideoBitrate, mVideoFrameRate) = (videoBitrate, minVideoBitrate, videoFrameRate);

    /// <summary>
    /// Goes by the shorter side, so 640 by 360 and 360 by 640 both give 500 and 300. A side below
    /// 720 without a row, such as 600, gives 1000 and 450; 1080 gives 2000 for both.
    /// </summary>
    private (int Usual, int Least) TableRates => Math.Min(encodeWidth, encodeHeight) switch
    {
        120 or 160 or 180 => (300, 200),
        240 or 320 => (400, 300),
        360 => (500, 300),
        480 => (800, 400),
        540 or 544 => (1200, 650),
        720 => (1800, 850),
        < 720 => (1000, 450),
        _ => (2000, 2000),
    };

    public int GetWidth() => width;

    public int GetHeight() => height;

    public int GetEncodeWidth() => encodeWidth;

    public int getEncodeHeight() => encodeHeight;

    public int GetBitRate() => mVideoBitrate != Unset ? mVideoBitrate : TableRates.Usual;

    public int GetMinBitRate() => mMinVideoBitrate != Unset ? mMinVideoBitrate : TableRates.Least;
}
