/*
 * Turns path text into sprites. Shapes are written out or made by Circle and Box, then joined by
 * Lines or Bold, which differ only in thickness; Check, Dot, Ring and Logo go to Sprite.FromPaths
 * directly. The sprites are shared, so In makes a recoloured copy and leaves the icon itself as it
 * was.
 */
namespace Velto.Ui;

/// <summary>The app's icons: rounded lines on a grid of 24, y down.</summary>
public static class Icons
{
    /// <summary>
    /// In uses this side for its copy too and reads none from the icon, so it suits only sprites
    /// drawn on this grid.
    /// </summary>
    private const float Side = 24;
    /// <summary>
    /// T mirrors the last control point: 6 5.5 about 12 5.5 gives 18 5.5, so moving one half of a
    /// lid moves the other.
    /// </summary>
    private const string EyeShape = "M2.5 12Q6 5.5 12 5.5T21.5 12Q18 18.5 12 18.5T2.5 12Z";
    private const string CameraBody = "M5.5 7H7.6L9.2 4.6H14.8L16.4 7H18.5Q21 7 21 9.5V17Q21 19.5 18.5 19.5H5.5Q3 19.5 3 17V9.5Q3 7 5.5 7Z";
    /// <summary>
    /// Four separate strokes round a square from 3.5 to 20.5, with each side left open between 8
    /// and 16.
    /// </summary>
    private const string Corners = "M3.5 8V6.5Q3.5 3.5 6.5 3.5H8M16 3.5H17.5Q20.5 3.5 20.5 6.5V8M20.5 16V17.5Q20.5 20.5 17.5 20.5H16"
        + "M8 20.5H6.5Q3.5 20.5 3.5 17.5V16";
    private const string Tray = "M4.5 15.5V17.5Q4.5 20 7 20H17Q19.5 20 19.5 17.5V15.5";

    public static readonly Sprite Back = Bold("M15 5L8 12L15 19");
    public static readonly Sprite Next = Bold("M9.5 6L15.5 12L9.5 18");
    public static readonly Sprite Down = Bold("M6 9.5L12 15.5L18 9.5");
    public static readonly Sprite Close = Bold("M6.5 6.5L17.5 17.5M17.5 6.5L6.5 17.5");
    public static readonly Sprite Check = Sprite.FromPaths(Side, new SpritePath("M5.5 12.5L10 17L18.5 7.5", 2.8f));
    public static readonly Sprite Plus = Bold("M12 5V19M5 12H19");
    public static readonly Sprite Trash =
        Lines("M4.5 7H19.5M9.5 7V4.2H14.5V7M6.5 7L7.2 18Q7.3 20 9.3 20H14.7Q16.7 20 16.8 18L17.5 7M10.3 11V16M13.7 11V16");
    public static readonly Sprite Download = Lines("M12 4V15M7.5 10.8L12 15.3L16.5 10.8", Tray);
    public static readonly Sprite Upload = Lines("M12 15.3V4.3M7.5 8.5L12 4L16.5 8.5", Tray);
    public static readonly Sprite Edit =
        Lines("M4.5 19.5L5.4 15.2L15.8 4.8Q17.2 3.6 18.5 4.8L19.2 5.5Q20.4 6.8 19.2 8.2L8.8 18.6ZM14 6.7L17.3 10");
    /// <summary>
    /// The arc flags 1 0 take the long way round, counter-clockwise, to end by the arrowhead's
    /// corner at 4.6 8.8.
    /// </summary>
    public static readonly Sprite Reset = Lines("M4.6 13.5A7.6 7.6 0 1 0 5.4 8.3M4.6 4.2V8.8H9.2");
    public static readonly Sprite Person = Lines(Circle(12, 8.2, 3.9), "M4.8 20Q5.6 14.8 12 14.8T19.2 20");
    public static readonly Sprite Avatar =
        Lines(Circle(12, 12, 9), "M3.3 11Q9.5 10.6 13 6.2Q15.8 10.2 20.7 11M9 13.2V13.9M15 13.2V13.9M10.3 16.8Q12 18 13.7 16.8");
    public static readonly Sprite Picture = Lines(Box(3, 4.5, 18, 15, 3), Circle(15.8, 9.3, 1.4), "M3.3 16L8.5 11L14 16.5L16 14.5L20.5 18");
    public static readonly Sprite Tracking = Lines(Corners, "M9 9.2V10.6M15 9.2V10.6M8.8 14.6Q12 17.4 15.2 14.6");
    /// <summary>
    /// The left arcs have sweep 0 and the right ones 1, so that they bulge away from the dot in the
    /// middle.
    /// </summary>
    public static readonly Sprite Live = Lines(Circle(12, 12, 1.9),
        "M8 8A5.6 5.6 0 0 0 8 16M16 8A5.6 5.6 0 0 1 16 16M5.2 5.2A9.6 9.6 0 0 0 5.2 18.8M18.8 5.2A9.6 9.6 0 0 1 18.8 18.8");
    /// <summary>
    /// The lines stop at the knobs' edges: the upper knob spans 15.5 ± 2.5, hence the gap from 13
    /// to 18.
    /// </summary>
    public static readonly Sprite Settings =
        Lines(Circle(15.5, 7.5, 2.5), Circle(8.5, 16.5, 2.5), "M4 7.5H13M18 7.5H20M4 16.5H6M11 16.5H20");
    public static readonly Sprite TurnScreen = Lines(Box(3.5, 3.5, 9, 17, 2.2),
        "M15.5 12.5H18.3Q20.5 12.5 20.5 14.7V18.3Q20.5 20.5 18.3 20.5H15.5M15.5 4Q19.5 4.4 19.5 9M17.6 7.6L19.5 9.4L21.3 7.4");
    public static readonly Sprite Camera = Lines(CameraBody, Circle(12, 12.9, 3.3));
    public static readonly Sprite SwitchCamera = Lines(CameraBody, "M8.3 11.4H15.5L13.8 9.7M15.7 14.6H8.5L10.2 16.3");
    public static readonly Sprite Cube = Lines("M12 3L19.8 7.5V16.5L12 21L4.2 16.5V7.5ZM4.4 7.7L12 12L19.6 7.7M12 12V20.8");
    public static readonly Sprite Eye = Lines(EyeShape, Circle(12, 12, 2.8));
    public static readonly Sprite EyeClosed = Lines("M3 9.5Q6.5 15 12 15T21 9.5M12 15V18.2M7 13.7L5.3 16.5M17 13.7L18.7 16.5");
    public static readonly Sprite Phone = Lines(Box(6.5, 2.8, 11, 18.4, 2.8), "M10.8 17.8H13.2");
    /// <summary>
    /// The shackle is an exact half circle: its ends are 7.6 apart, twice the radius of 3.8. Change
    /// them together.
    /// </summary>
    public static readonly Sprite Lock = Lines(Box(5, 10.2, 14, 10.3, 2.8), "M8.2 10V7.6A3.8 3.8 0 0 1 15.8 7.6V10M12 14.3V16.4");
    public static readonly Sprite Shield =
        Lines("M12 3Q15.5 5.4 19.5 5.6V11.5Q19.5 18 12 21Q4.5 18 4.5 11.5V5.6Q8.5 5.4 12 3ZM8.8 11.8L11.2 14.2L15.4 9.6");
    public static readonly Sprite Bell =
        Lines("M4.5 17Q6.3 15 6.3 12V9.7A5.7 5.7 0 0 1 17.7 9.7V12Q17.7 15 19.5 17ZM10.2 20Q12 21.2 13.8 20");
    /// <summary>
    /// The dot of the i is a line only 0.2 long, which its rounded ends make visible.
    /// </summary>
    public static readonly Sprite Info = Lines(Circle(12, 12, 9), "M12 11.2V16.4M12 7.7V7.9");
    public static readonly Sprite Warning =
        Lines("M10.3 5Q12 2.6 13.7 5L20.8 17.3Q22 19.8 19 19.8H5Q2 19.8 3.2 17.3ZM12 9.3V13.3M12 16.4V16.6");
    public static readonly Sprite Chat =
        Lines("M6.5 4.5H17.5Q20.5 4.5 20.5 7.5V14Q20.5 17 17.5 17H12L7.8 20.3V17H6.5Q3.5 17 3.5 14V7.5Q3.5 4.5 6.5 4.5ZM8 9H16M8 12.6H13");
    public static readonly Sprite Document =
        Lines("M7.5 3.2H14L19 8.2V18.3Q19 20.8 16.5 20.8H7.5Q5 20.8 5 18.3V5.7Q5 3.2 7.5 3.2ZM13.8 3.5V8.4H18.7M8.8 13H15.2M8.8 16.6H13");
    public static readonly Sprite Leave = Lines("M11 4H7Q4.3 4 4.3 6.7V17.3Q4.3 20 7 20H11M10.5 12H20M16.3 8L20.3 12L16.3 16");
    public static readonly Sprite Male = Bold(Circle(10, 14, 5.3), "M14 10L19.5 4.5M14.5 4.5H19.5V9.5");
    public static readonly Sprite Female = Bold(Circle(12, 8.8, 5.3), "M12 14.2V21M8.8 18H15.2");
    public static readonly Sprite Monitor = Lines(Box(3, 4.5, 18, 12, 2.6), "M12 16.7V20M8.3 20H15.7");
    /// <summary>
    /// Flags 1 1 lead the arc clockwise over the top, which leaves the dial open at the bottom.
    /// </summary>
    public static readonly Sprite Gauge = Lines("M5.4 19A9 9 0 1 1 18.6 19M13 12.4L16 8.8", Circle(12, 13.6, 1.5));
    public static readonly Sprite Sparkle =
        Lines("M10.5 5.5Q11.4 12.1 18 13Q11.4 13.9 10.5 20.5Q9.6 13.9 3 13Q9.6 12.1 10.5 5.5ZM18.5 3.3V7.7M16.3 5.5H20.7");
    public static readonly Sprite Preview = Lines(Box(3, 4.5, 18, 15, 3), Box(12, 11.8, 5.8, 4.5, 1));
    public static readonly Sprite Music = Lines(Circle(9, 16.6, 3.7), "M12.7 16.4V3.6Q14 8 18.8 8.4");
    public static readonly Sprite Video = Lines(Box(2.8, 6, 13, 12, 3), "M16 10.5L21 7.8V16.2L16 13.5");
    public static readonly Sprite Microphone = Lines(Box(9, 3, 6, 11.5, 3), "M5.5 11.5A6.5 6.5 0 0 0 18.5 11.5M12 18.2V21");
    public static readonly Sprite Target =
        Lines(Circle(12, 12, 7), Circle(12, 12, 1.6), "M12 2.5V6.5M12 17.5V21.5M2.5 12H6.5M17.5 12H21.5");
    public static readonly Sprite Dot = Sprite.FromPaths(Side, new SpritePath(Circle(12, 12, 6)));
    /// <summary>
    /// Half the line lies outside the radius, so the ring reaches 10 + 1.1 = 11.1 and stays within
    /// the grid's 12.
    /// </summary>
    public static readonly Sprite Ring = Sprite.FromPaths(Side, new SpritePath(Circle(12, 12, 10), 2.2f));

    /// <summary>The app's mark: a V with a spark.</summary>
    public static readonly Sprite Logo = Sprite.FromPaths(
        Side,
        new SpritePath("M5.2 6.6L10.9 18.2Q11.5 19.2 12.1 18.2L15 12.3", 3.3f),
        new SpritePath("M17.9 2.6Q18.5 6 21.9 6.6Q18.5 7.2 17.9 10.6Q17.3 7.2 13.9 6.6Q17.3 6 17.9 2.6Z"));

    /// <summary>An icon in a colour of its own, whatever the tint of the image that shows it.</summary>
    public static Sprite In(this Sprite icon, Color color) =>
        Sprite.FromPaths(Side, [.. icon.Paths.Select(path => path with { Color = color })]);

    /// <summary>
    /// The parts are joined with nothing between them, so each has to start with its own M;
    /// otherwise it would go on from the point where the part before it ended.
    /// </summary>
    private static Sprite Lines(params string[] paths) => Sprite.FromPaths(Side, new SpritePath(string.Concat(paths), 1.7f));

    private static Sprite Bold(params string[] paths) => Sprite.FromPaths(Side, new SpritePath(string.Concat(paths), 2.1f));

    /// <summary>
    /// A box whose corner radius is half its side, so its straight edges shrink to nothing:
    /// Circle(12, 12, 9) is an 18 by 18 box at 3 3.
    /// </summary>
    private static string Circle(double x, double y, double r) => Box(x - r, y - r, 2 * r, 2 * r, r);

    /// <summary>
    /// Goes clockwise from the left end of the top edge. Box(3, 4.5, 18, 15, 3) starts at 6 4.5,
    /// runs to 18 and turns to 21 7.5. The radius must not pass half the shorter side, or the edges
    /// run backwards.
    /// </summary>
    private static string Box(double x, double y, double width, double height, double r)
    {
        // Invariant formatting keeps the decimal point in every locale; a decimal comma would
        // split 2.8 into two numbers.
        string Corner(double toX, double toY) => FormattableString.Invariant($"A{r} {r} 0 0 1 {toX} {toY}");
        (double right, double bottom) = (x + width, y + height);
        return FormattableString.Invariant($"M{x + r} {y}H{right - r}{Corner(right, y + r)}V{bottom - r}{Corner(right - r, bottom)}")
            + FormattableString.Invariant($"H{x + r}{Corner(x, bottom - r)}V{y + r}{Corner(x + r, y)}Z");
    }
}
