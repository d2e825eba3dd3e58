namespace Velto.Content.Avatars;

/// <summary>The built-in girl: long rose hair, blue eyes and a sailor uniform.</summary>
internal static class Girl
{
    public static readonly Figure Figure = new()
    {
        Spine = (new(0, 890, 0), new(0, 970, 4), new(0, 1095, 4), new(0, 1305, -12), new(0, 1375, -4)),
        Arm = (new(20, 1276, -10), new(112, 1260, -12), new(330, 1260, -14), new(535, 1260, -12)),
        Leg = (new(70, 840, -4), new(65, 480, 0), new(60, 85, -18), new(60, 25, 70)),
        Neck = [new(1405, 27, 20, -40), new(1355, 25, 17, -36), new(1322, 26, 15, -39), new(1303, 46, 22, -47)],
        Shoulders = [new(1290, 90, 30, -54), new(1268, 104, 46, -61), new(1238, 106, 62, -65), new(1205, 106, 80, -65)],
        Torso = [new(1160, 104, 90, -61), new(1110, 96, 76, -55), new(1040, 83, 64, -45), new(960, 104, 66, -62), new(895, 126, 68, -82), new(840, 134, 62, -86)],
        Arms =
        [
            new(-0.04f, 41, 40, Rise: -10), new(0.14f, 33, 33, Rise: -2), new(0.45f, 29, 29), new(0.88f, 23, 24), new(1.12f, 24, 25),
            new(1.35f, 24, 26), new(1.85f, 15, 19), new(1.98f, 13, 19),
        ],
        Legs =
        [
            new(770, 62, 60, -70), new(640, 53, 53, -52), new(525, 40, 43, -38), new(470, 37, 38, -39), new(420, 37, 32, -46),
            new(340, 41, 30, -58), new(200, 28, 16, -46), new(100, 22, 8, -42), new(60, 25, 30, -50), new(24, 33, 116, -54), new(2, 33, 120, -52),
        ],
        HandSize = 0.96f,
    };

    public static readonly FaceDesign Face = new()
    {
        Tone = new SkinTone(Lit: 0xFFFFEDE2, Shadow: 0xFFF7CFC6, Flush: 0xFFFF8E98, Line: 0xFFB86E6C),
        Eyes = new EyeDesign
        {
            Centre = new(39, 55),
            UpperLid = Spline.Flat((-19, -2), (-16, 7.5f), (-8, 14), (2, 16), (12, 14), (19, 8), (22.5f, 0)),
            LowerLid = Spline.Flat((-19, -2), (-16.5f, -10), (-9, -15.5f), (1, -17), (11, -15.5f), (18.5f, -9.5f), (22.5f, 0)),
            IrisRadii = new(14, 17.5f),
            Lash = Curve.Even(0.3f, 2.2f, 3.7f, 4.3f, 4.8f, 5.2f, 3.4f),
            Flicks = [(0.66f, new(6.5f, 5), new(5, -6)), (0.8f, new(8, 3.5f), new(6.5f, -4.5f)), (0.93f, new(7, 0.8f), new(7, -1.5f))],
            Iris = (Dark: 0xFF1F2466, Middle: 0xFF3C6FD6, Light: 0xFF62C8F5, Glow: 0xFFC4FBFF),
            LashColour = 0xFF42222F,
        },
        Brow = Spline.Flat((20, 88), (31, 91.5f), (45, 92), (59, 87.5f)),
        BrowColour = 0xFFA85C74,
    };

    public static readonly HairColours HairColours =
        new(Main: 0xFFF9BCCB, Deep: 0xFFD981A4, Tips: 0xFFD9BDF5, Shine: 0xFFFFF2F2, Shade: 0xFFE2C0DE, Line: 0xFFA5567C);

    public static Character Create() => new(
        "Girl",
        Figure,
        Face,
        LongHair.Build(HairColours, ribbon: 0xFF44508C),
        new SailorUniform(cloth: 0xFFFFFBF6, contrast: 0xFF44508C, ribbon: 0xFFEC5F7E).Build());
}
