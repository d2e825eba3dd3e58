/*
 * Holds the measurements, face and colours of one character, and Create joins them with hair and
 * clothes into a new Character. The tables are shared static values. BlazerUniform reads Figure
 * too, so a change there moves the body and part of the blazer, while the blazer's own slices stay
 * put in absolute millimetres.
 */
namespace Velto.Content.Avatars;

/// <summary>The built-in boy: tousled slate hair, amber eyes and a navy blazer.</summary>
internal static class Boy
{
    /// <summary>
    /// Neck, Shoulders, Torso and Legs are bridged in that order, so their heights must keep
    /// falling, here from 1450 to 2. Leg slices are centred on LegX: at 485 that is about 68, so a
    /// half width of 39 spans x 29 to 107, before the cage's allowance.
    /// </summary>
    public static readonly Figure Figure = new()
    {
        Spine = (new(0, 915, 0), new(0, 995, 4), new(0, 1125, 4), new(0, 1348, -12), new(0, 1416, -4)),
        Arm = (new(22, 1316, -10), new(124, 1302, -12), new(355, 1302, -14), new(572, 1302, -12)),
        Leg = (new(70, 865, -4), new(68, 495, 0), new(66, 90, -18), new(66, 27, 78)),
        Neck = [new(1450, 36, 24, -44), new(1400, 31, 21, -40), new(1366, 30, 20, -42), new(1348, 54, 27, -51)],
        Shoulders = [new(1333, 100, 36, -58), new(1308, 114, 52, -66), new(1276, 116, 66, -69), new(1240, 115, 74, -69)],
        Torso =
        [
            new(1180, 110, 76, -66), new(1120, 102, 72, -59), new(1060, 96, 68, -54),
            new(985, 108, 68, -62), new(920, 121, 68, -78), new(865, 128, 64, -82),
        ],
        Arms =
        [
            new(-0.04f, 40, 42, Rise: -10), new(0.14f, 33, 35, Rise: -4), new(0.45f, 31, 31), new(0.88f, 27, 28), new(1.12f, 28, 29),
            new(1.35f, 28, 30), new(1.85f, 17, 22), new(1.98f, 15, 21),
        ],
        Legs =
        [
            new(790, 60, 62, -68), new(660, 52, 54, -52), new(540, 42, 45, -40), new(485, 39, 40, -41), new(435, 39, 34, -48),
            new(350, 43, 32, -60), new(205, 30, 18, -48), new(105, 24, 10, -44),
            new(64, 27, 33, -54), new(26, 36, 128, -59), new(2, 36, 132, -57),
        ],
        HeadSize = 1.07f,
    };

    /// <summary>
    /// Both lids start at (-19, -1) and end at (22.5, 2), so that the eye closes at its corners.
    /// Change such an end in both splines.
    /// </summary>
    public static readonly FaceDesign Face = new()
    {
        Tone = new SkinTone(Lit: 0xFFFFE8D8, Shadow: 0xFFF2C8B8, Flush: 0xFFFA9488, Line: 0xFFAA6A60),
        Eyes = new EyeDesign
        {
            Centre = new(38, 51),
            UpperLid = Spline.Flat((-19, -1), (-15, 5.8f), (-7.5f, 9.8f), (2, 11.2f), (11.5f, 10.4f), (18.5f, 7), (22.5f, 2)),
            LowerLid = Spline.Flat((-19, -1), (-15.5f, -8), (-8, -12), (2, -13), (11, -11.6f), (18, -6.5f), (22.5f, 2)),
            IrisRadii = new(12.8f, 15),
            Lash = Curve.Even(0.3f, 2.2f, 3.2f, 3.6f, 3.9f, 4, 1.8f),
            Flicks = [(0.84f, new(10, -2.5f), new(9, 0))],
            Iris = (Dark: 0xFF4A2016, Middle: 0xFFC26A20, Light: 0xFFF8B63E, Glow: 0xFFFFF0B0),
            LashColour = 0xFF28202F,
            Size = 1.06f,
        },
        Brow = Spline.Flat((17, 77), (30, 80), (46, 80.5f), (61, 76.5f)),
        BrowColour = 0xFF3A4066,
        BrowThickness = 3.2f,
        JawWidth = 0.91f,
        ChinLength = 4,
        NoseSize = 1.2f,
        MouthHalfWidth = 12.5f,
        RestingSmile = 2,
        Blush = 0.5f,
    };

    /// <summary>
    /// Alpha comes first in these numbers; without the leading FF a colour would be fully
    /// transparent.
    /// </summary>
    public static readonly HairColours HairColours =
        new(Main: 0xFF8CA0D4, Deep: 0xFF4E588E, Tips: 0xFFB0D2EE, Shine: 0xFFDDEBFF, Shade: 0xFFB8B6DE, Line: 0xFF363C68);

    public static Character Create() => new(
        "Boy",
        Figure,
        Face,
        ShortHair.Build(HairColours),
        new BlazerUniform(blazer: 0xFF414D86, tie: 0xFFD8506A, trousers: 0xFF8E90A6).Build());
}
