namespace Velto.Media;

/// <summary>The Android side's class that tells what the device's video encoder can take.</summary>
public sealed class MediaInfoHelper
{
    public static void Serve() => AndroidBridge.Serve("com.korvana.sdk.encode.OrvelMediaInfoHelper", new MediaInfoHelper());

    /// <summary>Our encoder needs even sizes only. Left unsaid, the alignment counts as 16, which would refuse a width of 1080.</summary>
    public string GetH264MediaInfo() => Json.Write(new
    {
        widthAlignment = 2,
        heightAlignment = 2,
        widthRangeLower = 16,
        widthRangeUpper = 8192,
        heightRangeLower = 16,
        heightRangeUpper = 8192,
    });
}
