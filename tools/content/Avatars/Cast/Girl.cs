/*
 * Supplies a character from static tables for body, face and hair colours, with a Create that
 * builds new hair and clothes on each call. Figure and Face go into the Character, where they also
 * shape the skeleton and the skin, while the hair and uniform builders are handed only colours
 * here. Their fit therefore needs checking after a change of measurements.
 */
namespace Velto.Content.Avatars;

/// <summary>The built-in girl: long rose hair, blue eyes and a sailor uniform.</summary>
internal static class Girl
{
    /// <summary>
    /// HandSize scales distances from the wrist and HeadSize those from the head joint: the index
    /// finger's tip lies at x 520 + (70 + 72) * 0.92, about 651, and a hair point 50 above the
    /// joint lands at 1375 + 55 = 1430. Arms counts along the limb, so 0.45 means x 102 + 0.45 *
    /// 216, about 199.
    /// </summary>
    public static readonly Figure Figure = new()
    {
        Spine = (new(0, 890, 0), new(0, 970, 4), new(0, 1095, 4), new(0, 1305, -12), new(0, 1375, -4)),
        Arm = (new(20, 1278, -10), new(102, 1262, -12), new(318, 1262, -14), new(520, 1262, -12)),
        Leg = (new(70, 840, -4), new(65, 480, 0), new(60, 85, -18), new(60, 25, 70)),
        Neck = [new(1405, 27, 20, -40), new(1355, 25, 17, -36), new(1322, 26, 15, -39), new(1303, 46, 22, -47)],
        Shoulders = [new(1290, 82, 30, -53), new(1268, 95, 46, -59), new(1240, 97, 62, -62), new(1210, 97, 78, -62)],
        Torso =
        [
            new(1165, 96, 88, -59), new(1115, 88, 74, -53), new(1045, 77, 62, -44),
            new(960, 104, 66, -62), new(895, 126, 68, -82), new(840, 134, 62, -86),
        ],
        Arms =
        [
            new(-0.04f, 36, 37, Rise: -9), new(0.14f, 29, 30, Rise: -3), new(0.45f, 27, 27), new(0.88f, 23, 24), new(1.12f, 24, 25),
            new(1.35f, 24, 26), new(1.85f, 15, 19), new(1.98f, 13, 19),
        ],
        Legs =
        [
            new(770, 62, 60, -70), new(640, 53, 53, -52), new(525, 40, 43, -38), new(470, 37, 38, -39), new(420, 37, 32, -46),
            new(340, 41, 30, -58), new(200, 28, 16, -46), new(100, 22, 8, -42),
            new(60, 25, 30, -50), new(24, 33, 116, -54), new(2, 33, 120, -52),
        ],
        HandSize = 0.92f,
        HeadSize = 1.1f,
    };

    /// <summary>
    /// The lids run either side of zero, from -19 to 22.5, while Brow runs from 20 to 58, about the
    /// eye centre's 39. Moving Centre therefore calls for a look at Brow's points too.
    /// </summary>
    public static readonly FaceDesign Face = new()
    {
        Tone = new SkinTone(Lit: 0xFFFFEDE2, Shadow: 0xFFF7CFC6, Flush: 0xFFFF8E98, Line: 0xFFB86E6C),
        Eyes = new EyeDesign
        {
            Centre = new(39, 51),
            UpperLid = Spline.Flat((-19, 1), (-15, 8.5f), (-7.5f, 13), (2, 14.4f), (11.5f, 12.8f), (18.5f, 8), (22.5f, 1)),
            LowerLid = Spline.Flat((-19, 1), (-16.5f, -8.5f), (-9.5f, -14.3f), (1, -16), (11, -14.6f), (18.5f, -8.5f), (22.5f, 1)),
            IrisRadii = new(14.8f, 17.8f),
            Lash = Curve.Even(0.3f, 2.4f, 3.8f, 4.5f, 5, 5, 1.8f),
            Flicks = [(0.62f, new(9, 4), new(7, -5)), (0.76f, new(10.5f, 1.4f), new(9, -3.5f)), (0.88f, new(9, -3), new(9, 0))],
            Iris = (Dark: 0xFF1F2466, Middle: 0xFF3C6FD6, Light: 0xFF62C8F5, Glow: 0xFFC4FBFF),
            LashColour = 0xFF42222F,
            Size = 1.04f,
        },
        Brow = Spline.Flat((20, 82.5f), (31, 85.5f), (45, 85.5f), (58, 81)),
        BrowColour = 0xFFA85C74,
    };

    public static readonly HairColours HairColours =
        new(Main: 0xFFFDBDCB, Deep: 0xFFD678A2, Tips: 0xFFD4BCF6, Shine: 0xFFFFF4F0, Shade: 0xFFE2C6E4, Line: 0xFFA0507A);

    /// <summary>
    /// The hair ribbon and the uniform's contrast repeat one colour, 0xFF44508C, and must change
    /// together to keep matching.
    /// </summary>
    public static Character Create() => new(
        "Girl",
        Figure,
        Face,
        LongHair.Build(HairColours, ribbon: 0xFF44508C),
        new SailorUniform(cloth: 0xFFFFFBF6, contrast: 0xFF44508C, ribbon: 0xFFEC5F7E).Build());
}
