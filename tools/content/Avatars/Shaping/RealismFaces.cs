/*
 * Holds the resting face designs that Wardrobe hands on for the realism style. Boy is written out
 * in full, while Girl is copied from the cartoon girl with some values replaced. An edit to the
 * cartoon girl's face therefore reaches this one wherever Girl sets no value of its own.
 */
namespace Velto.Content.Avatars;

/// <summary>The faces of the realism models: a little older than the cartoon ones, with narrower eyes and a drawn nose.</summary>
internal static class RealismFaces
{
    /// <summary>
    /// Both lids start at (-19, -2.5) and end at (22.5, 1), so they meet at the corners; move those
    /// ends together.
    /// </summary>
    public static readonly FaceDesign Boy = new()
    {
        Tone = new SkinTone(Lit: 0xFFFFE2CC, Shadow: 0xFFF0C0A8, Flush: 0xFFF68E7C, Line: 0xFFA4645A),
        Eyes = new EyeDesign
        {
            Centre = new(37.5f, 53),
            UpperLid = Spline.Flat((-19, -2.5f), (-14.5f, 4.2f), (-7, 8.2f), (2, 9.6f), (11, 8.8f), (18, 5.6f), (22.5f, 1)),
            LowerLid = Spline.Flat((-19, -2.5f), (-14.5f, -7.2f), (-7.5f, -10), (2, -10.8f), (11, -9.4f), (18, -5.4f), (22.5f, 1)),
            IrisRadii = new(11.6f, 12.8f),
            Lash = Curve.Even(0.3f, 2, 3, 3.4f, 3.7f, 3.8f, 1.8f),
            Flicks = [(0.85f, new(9, -3), new(8, 0))],
            Iris = (Dark: 0xFF10343A, Middle: 0xFF1F8E7A, Light: 0xFF66DCA8, Glow: 0xFFE0FFD0),
            LashColour = 0xFF2E1C20,
            Size = 1.03f,
        },
        Brow = Spline.Flat((16, 75), (30, 78.5f), (46, 79.5f), (62, 75.5f)),
        BrowColour = 0xFF4E3028,
        JawWidth = 0.93f,
        ChinLength = 6,
        NoseSize = 1.35f,
        MouthHalfWidth = 13.5f,
        RestingSmile = 2.2f,
        Blush = 0.4f,
        HasFineFeatures = true,
        EyesTurnAgainstBones = true,
    };

    /// <summary>
    /// The nested with keeps the cartoon eyes' other values. Size replaces theirs and is not a
    /// factor on it. Avatars. is needed, as plain Girl would mean this field.
    /// </summary>
    public static readonly FaceDesign Girl = Avatars.Girl.Face with
    {
        Eyes = Avatars.Girl.Face.Eyes with
        {
            Size = 0.9f,
            Tilt = 3,
            Iris = (Dark: 0xFF2E1648, Middle: 0xFF8446C0, Light: 0xFFD68EF0, Glow: 0xFFFFE0FA),
            LashColour = 0xFF261C30,
        },
        Brow = Spline.Flat((19, 77), (31, 80), (45, 80.5f), (58, 76)),
        BrowColour = 0xFF3C3450,
        JawWidth = 0.95f,
        ChinLength = 2,
        Blush = 0.55f,
        HasFineFeatures = true,
        EyesTurnAgainstBones = true,
    };
}
