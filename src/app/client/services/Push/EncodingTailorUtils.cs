namespace Velto.HostClint.Common;

/// <summary>The part of the captured picture that has the stream's shape, as fractions of the picture.</summary>
public static class EncodingTailorUtils
{
    public static float leftMargin { get; private set; }

    public static float topMargin { get; private set; }

    public static float rightMargin { get; private set; }

    public static float bottomMargin { get; private set; }

    /// <summary>Cuts what does not fit equally from both sides.</summary>
    public static void CalculateCropMargins(int sourceWidth, int sourceHeight, int targetWidth, int targetHeight)
    {
        bool isWider = (long)targetHeight * sourceWidth > (long)targetWidth * sourceHeight;
        (leftMargin, rightMargin) = isWider ? Middle(targetWidth, (int)((float)targetHeight / sourceHeight * sourceWidth)) : (0, 1);
        (topMargin, bottomMargin) = isWider ? (0, 1) : Middle(targetHeight, (float)targetWidth / sourceWidth * sourceHeight);
    }

    private static (float Start, float End) Middle(float kept, float whole)
    {
        float start = Math.Abs((kept - whole) / (2 * whole));
        return (start, Math.Abs(kept / whole + start));
    }
}
