namespace Velto.Engine;

/// <summary>The phone's screen as the app sees it, whatever the size of the window that shows it.</summary>
public static class Screen
{
    public const int ShortSide = 1080;
    public const int LongSide = 1920;

    /// <summary>Setting it turns the screen at once. There is no sensor, so it never turns by itself.</summary>
    public static ScreenOrientation Orientation
    {
        get => Current.Orientation;
        set => Current.Orientation = value;
    }

    public static bool IsLandscape => Orientation is ScreenOrientation.LandscapeLeft or ScreenOrientation.LandscapeRight;

    public static int Width => IsLandscape ? LongSide : ShortSide;

    public static int Height => IsLandscape ? ShortSide : LongSide;

    public static Vector2 Size => new(Width, Height);

    public static DisplayResolution Resolution => new(Width, Height, 60);

    /// <summary>The most pixels that the stage is drawn with for each pixel of the screen. Widgets are not affected.</summary>
    public static float RenderScale
    {
        get => Current.RenderScale;
        set => Current.RenderScale = value;
    }

    /// <summary>Holds off the screen saver.</summary>
    public static bool KeepAwake
    {
        get => Current.KeepAwake;
        set => Current.KeepAwake = value;
    }

    /// <summary>What the screen showed at the last drawing, widgets included. Null where nothing draws it.</summary>
    public static DecodedImage? ReadPixels() => World.Current.Provided<IScreenReader>()?.Read();

    private static State Current => World.Current.Service<State>();

    private sealed class State
    {
        public ScreenOrientation Orientation { get; set; } = ScreenOrientation.Portrait;

        public float RenderScale { get; set; } = 1;

        public bool KeepAwake { get; set; }
    }
}
