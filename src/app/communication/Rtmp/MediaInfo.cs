namespace XJ.RTMP;

/// <summary>The sizes that the device's H.264 encoder takes. Both ends of a range lie outside it.</summary>
public sealed class MediaInfo
{
    public int widthAlignment = 16;
    public int heightAlignment = 16;
    public int widthRangeLower = 96;
    public int widthRangeUpper = 999999;
    public int heightRangeLower = 96;
    public int heightRangeUpper = 999999;

    public bool Allows(int width, int height) =>
        Allows(width, widthAlignment, widthRangeLower, widthRangeUpper)
        && Allows(height, heightAlignment, heightRangeLower, heightRangeUpper);

    private static bool Allows(long side, long alignment, int lower, int upper) =>
        (alignment == 0 ? side == 0 : side % alignment == 0) && side > lower && side < upper;
}
