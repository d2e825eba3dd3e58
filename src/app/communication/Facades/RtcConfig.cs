namespace Velto.Communication;

/// <summary>The process's video settings: the encoder is configured from them, and drive data is sized by them.</summary>
public static class RtcConfig
{
    public const int ORIENTATION_PORTRAIT = 0;
    public const int ORIENTATION_LANDSCAPE = 1;

    public const int lowFrameRate = 15;
    public const int frameRate24 = 24;
    public const int highFrameRate = 30;
    public const string CACHE_FRAME_RATE_KEY = "RtcFrameRate_v1";

    // Coding and preview sizes: 4:3 is resolution type 0, 16:9 types 1 and 2, the square type 3.
    public const int codingWidth_4 = 640, codingHeight_4 = 480;
    public const int codingWidth_16 = 640, codingHeight_16 = 360;
    public const int codingWidth_448 = 448, codingHeight_448 = 448;
    public const int scenodeWidth_4 = 240, scenodeHeight_4 = 180;
    public const int scenodeWidth_16 = 240, scenodeHeight_16 = 135;
    public const int scenodeWidth_448 = 180, scenodeHeight_448 = 180;

    public static int frameRate { get; set; } = highFrameRate;

    public static bool isIngredientsPortrait { get; set; }

    public static int codingOrientation { get; set; } = ORIENTATION_PORTRAIT;

    public static int codingWidth { get; set; } = codingWidth_4;

    public static int codingHeight { get; set; } = codingHeight_4;

    public static bool IsMirror { get; set; }

    public static int resolutionType { get; set; }

    /// <summary>The size of the preview widget for the resolution type, lying on its side or not.</summary>
    internal static Vector2 PreviewSize(bool portrait)
    {
        Vector2 size = resolutionType switch
        {
            0 => new Vector2(scenodeWidth_4, scenodeHeight_4),
            1 or 2 => new Vector2(scenodeWidth_16, scenodeHeight_16),
            3 => new Vector2(scenodeWidth_448, scenodeHeight_448),
            _ => Vector2.Zero,
        };
        return portrait ? new Vector2(size.Y, size.X) : size;
    }
}
