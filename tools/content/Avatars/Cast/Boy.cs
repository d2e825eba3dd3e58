namespace Velto.Content.Avatars;

/// <summary>The built-in boy: tousled slate hair, amber eyes and a navy blazer.</summary>
internal static class Boy
{
    public static readonly Figure Figure = new()
    {
        Spine = (new(0, 915, 0), new(0, 995, 4), new(0, 1125, 4), new(0, 1348, -12), new(0, 1420, -4)),
        Arm = (new(22, 1316, -10), new(134, 1298, -12), new(365, 1298, -14), new(582, 1298, -12)),
        Leg = (new(70, 865, -4), new(68, 495, 0), new(66, 90, -18), new(66, 27, 78)),
        Neck = [new(1450, 30, 22, -42), new(1400, 29, 21, -39), new(1366, 30, 20, -42), new(1346, 54, 27, -51)],
        Shoulders = [new(1331, 108, 36, -59), new(1306, 124, 52, -67), new(1272, 126, 66, -71), new(1234, 124, 75, -71)],
        Torso = [new(1180, 118, 77, -68), new(1120, 108, 73, -60), new(1060, 100, 68, -54), new(985, 108, 68, -62), new(920, 121, 68, -78), new(865, 128, 64, -82)],
        Arms =
        [
            new(-0.04f, 45, 45, Rise: -10), new(0.14f, 38, 38, Rise: -2), new(0.45f, 33, 33), new(0.88f, 27, 28), new(1.12f, 28, 29),
            new(1.35f, 28, 30), new(1.85f, 17, 22), new(1.98f, 15, 21),
        ],
        Legs =
        [
            new(790, 60, 62, -68), new(660, 52, 54, -52), new(540, 42, 45, -40), new(485, 39, 40, -41), new(435, 39, 34, -48),
            new(350, 43, 32, -60), new(205, 30, 18, -48), new(105, 24, 10, -44), new(64, 27, 33, -54), new(26, 36, 128, -59), new(2, 36, 132, -57),
        ],
        HandSize = 1.07f,
    };

    public static readonly FaceDesign Face = new()
    {
        Tone = new SkinTone(Lit: 0xFFFFE8D8, Shadow: 0xFFF2C8B8, Flush: 0xFFFA9488, Line: 0xFFAA6A60),
        Eyes = new EyeDesign
        {
            Centre = new(38.5f, 56),
            UpperLid = Spline.Flat((-19.5f, -3), (-15.5f, 5), (-8, 10), (2, 12), (12, 11), (19, 7.5f), (23, 2)),
            LowerLid = Spline.Flat((-19.5f, -3), (-16, -8.5f), (-8, -12), (2, -13), (11, -11.5f), (18.5f, -6.5f), (23, 2)),
            IrisRadii = new(12, 14.5f),
            Lash = Curve.Even(0.3f, 2, 3.1f, 3.5f, 3.8f, 4, 2.8f),
            Flicks = [(0.9f, new(6.5f, -0.5f), new(6, -0.5f))],
            Iris = (Dark: 0xFF4A2016, Middle: 0xFFC26A20, Light: 0xFFF8B63E, Glow: 0xFFFFF0B0),
            LashColour = 0xFF28202F,
        },
        Brow = Spline.Flat((16, 81), (30, 85), (46, 87), (62, 84)),
        BrowColour = 0xFF3A4066,
        BrowThickness = 3.2f,
        JawWidth = 1.07f,
        ChinLength = 5,
        NoseSize = 1.2f,
        MouthHalfWidth = 13,
        RestingSmile = 1.5f,
        Blush = 0.4f,
    };

    public static readonly HairColours HairColours =
        new(Main: 0xFF8496C8, Deep: 0xFF4E588E, Tips: 0xFFA4C4E4, Shine: 0xFFDDEBFF, Shade: 0xFFB8B6DE, Line: 0xFF363C68);

    public static Character Create() => new(
        "Boy",
        Figure,
        Face,
        ShortHair.Build(HairColours),
        new BlazerUniform(blazer: 0xFF3A4578, tie: 0xFFD8506A, trousers: 0xFF8E90A6).Build());
}
