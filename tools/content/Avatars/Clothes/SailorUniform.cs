/*
 * Assembles a school outfit for one fixed figure, with its measurements written out as rings and
 * splines in millimetres. Build makes the whole blouse, lets a Drape read it, and then lays the
 * bib, collar and bow on that cloth while the neckline itself is cut out of the blouse. Skirt,
 * socks and shoes are built on their own. Covers, the cut of the socks and the heights of the
 * rings depend on one another, so a change to one length usually needs a look at the others.
 */
using SkiaSharp;

namespace Velto.Content.Avatars;

/// <summary>A sailor blouse with a bow, a pleated skirt, knee socks and loafers, cut for <see cref="Girl.Figure"/>.</summary>
internal sealed class SailorUniform(SKColor cloth, SKColor contrast, SKColor ribbon)
{
    private const float Cuff = 1.8f;
    /// <summary>
    /// Covers leaves out the leg below 405 and the socks are cut at 415, both derived from this, so
    /// skin and sock overlap by 10 and no gap opens.
    /// </summary>
    private const float SockTop = 425;

    private static readonly Figure Figure = Girl.Figure;
    private static readonly Pattern Pattern = new(580, 950, 1350);
    /// <summary>
    /// From the chest down to the hem. The last ring rises from 1010 to 1025 and is much narrower,
    /// turning the hem inwards. The skirt's waist, 84 at a height of 1030, fits inside the blouse,
    /// which is 98 wide at 1018.
    /// </summary>
    private static readonly Ring[] Bodice =
    [
        new(1165, 102, 95, -65), new(1115, 96, 86, -61), new(1060, 90, 74, -55),
        new(1018, 98, 78, -60), new(1010, 97, 77, -59), new(1025, 75, 56, -42),
    ];

    /// <summary>
    /// The sleeve fills out to 37 at 1.55 before the cuff gathers it to 23, and its last ring steps
    /// back inside the opening.
    /// </summary>
    private static readonly ArmRing[] Sleeve =
    [
        new(-0.04f, 41, 42, Rise: -9), new(0.04f, 39, 40, Rise: -5), new(0.16f, 36, 37, Rise: -2),
        new(0.42f, 34, 34, Rise: 1), new(0.86f, 31, 31), new(1.14f, 32, 32),
        new(1.55f, 37, 37), new(1.77f, 35, 35), new(Cuff, 23, 25), new(1.98f, 22, 25), new(2, 21, 24), new(1.96f, 12, 16),
    ];

    private static readonly Spline CollarInner = new(
        (0, 1212, 84), (19, 1244, 66), (33, 1278, 42), (38, 1308, 8), (36, 1314, -18),
        (30, 1315, -34), (21, 1316, -41), (10, 1316, -45), (0, 1316, -46));

    /// <summary>
    /// The outer edge from the front to the back corner, 86 from the middle. CollarOuter uses it
    /// for the first three quarters of its range and closes the rest with a straight line to the
    /// middle of the back.
    /// </summary>
    private static readonly Spline CollarOverShoulder = new(
        (2, 1196, 90), (48, 1224, 76), (81, 1262, 48), (91, 1294, -6), (89, 1264, -58), (88, 1220, -68), (86, 1176, -66));

    /// <summary>The upper and lower edge of the bib that fills the collar's opening.</summary>
    private static readonly Spline BibTop = new((0, 1262, 52), (22, 1265, 50), (42, 1272, 42));
    /// <summary>
    /// This is passed to Flap as the inner edge and BibTop as the outer one, so the bib's trim, at
    /// the top of its texture, runs along the neck.
    /// </summary>
    private static readonly Spline BibBottom = new((0, 1215, 80), (18, 1222, 76), (40, 1236, 66));

    private static readonly Ring[] Skirt =
        [new(1030, 84, 66, -48), new(965, 114, 78, -74), new(885, 142, 90, -100), new(790, 168, 110, -120), new(675, 196, 138, -144)];

    public Outfit Build()
    {
        Surface blouse = Blouse();
        // Drape reads the triangles when it is constructed, so it has to come before Without: the
        // bib and the collar lie partly over the opening and need the uncut cloth to rest on.
        var drape = new Drape(blouse);
        // A lift of 7 clears the collar, whose highest points are 3.8 * 1.2, or about 4.6, above
        // the cloth. The bow later takes this point's skin.
        Vertex knot = drape.At(new(0, 1208, 90), 7);
        // The tilt comes first, so that it turns the bow about its own knot. It swings the tails
        // forwards: a point 72 below the knot moves out by about 21.
        Matrix4x4 tied = Matrix4x4.CreateRotationX(-0.3f) * Matrix4x4.CreateTranslation(knot.Position);
        Surface[] surfaces =
        [
            blouse.Without(InNeckline),
            drape.Flap(BibCloth(), BibBottom.At, BibTop.At, segments: 4, lift: 1.6f),
            drape.Flap(CollarCloth(), CollarInner.At, CollarOuter, segments: 32, lift: 3.8f),
            Bow.Build(Bow.Material("Ribbon", ribbon), tied, knot.Skin, tails: 1),
            PleatedSkirt.Build(Skirt, contrast, cloth),
            Socks(),
            Shoes.Build(Figure, Leather(), size: 1),
        ];
        return new Outfit(new AvatarMesh("Clothes", surfaces), Covers);
    }

    private static bool Covers(Vector3 point)
    {
        // The legs stay between 405 and 800 although the skirt hangs down to 675, so there is
        // still skin to see beneath its hem. A thigh point at 700 is kept, one at 850 is left out.
        bool neck = point.Y > 1245 && Math.Abs(point.X) < 52, hand = Math.Abs(point.X) > Figure.OnArm(1.9f).X;
        return !neck && !hand && point.Y is > 800 or < SockTop - 20;
    }

    /// <summary>The cut is ragged, but its edge lies under the collar and the bib.</summary>
    private static bool InNeckline(Vector3 point) =>
        point.Y > (point.Z > 0 ? 1225 : 1300) && Math.Abs(point.X) < Math.Min(0.9f * (point.Y - 1195), 62);

    /// <summary>Over the shoulder, then square across the back.</summary>
    private static Vector3 CollarOuter(float t) =>
        t <= 0.75f ? CollarOverShoulder.At(t / 0.75f) : Vector3.Lerp(CollarOverShoulder.At(1), new(0, 1170, -72), (t - 0.75f) * 4);

    private Surface Blouse()
    {
        byte[] picture = Pattern.Paint((1024, 1024), cloth, PaintFront, PaintBothSides);
        // The cage goes on up the neck as a closed garment; Build cuts the neckline only after the
        // collar has been laid on it.
        return new FigureCage(Figure)
            .Torso(Figure.Neck[^2..].Select(ring => ring.Eased(4)))
            .Arms(Figure.Shoulders.Select(ring => ring.Eased(5)), Sleeve)
            .Torso(Bodice)
            .Finish(Fabric.Material("Blouse", picture, cloth), Pattern);
    }

    private SKColor Crease => Fabric.Mix(cloth, 0xFF9A90C0, 0.36f);

    private void PaintFront(Sketch sketch)
    {
        PaintBothSides(sketch);
        // The lower edge runs some 10 below the collar's front edge, so what shows of it reads as
        // the collar's shadow. The next shape does the same for the bow.
        sketch.Fill("M0 1186 Q62 1206 98 1262 L60 1262 L0 1206Z", Crease, 0.8f);
        sketch.Fill("M0 1180 Q6 1150 20 1132 L34 1124 Q46 1150 28 1180 Q46 1172 52 1184 V1215 H10Z", Crease, 1);
        sketch.Fold(new(88, 1140), new(58, 1050), 8, Crease);
        sketch.Fold(new(42, 1095), new(36, 1036), 2, Crease);
        sketch.Line("M0 1180 V1000", Crease, 2);
    }

    private void PaintBothSides(Sketch sketch)
    {
        float cuff = Figure.OnArm(Cuff).X;
        sketch.Fade(Sketch.Box(0, 950, 130, 1150), (0, 1150), (0, 1010), Crease.WithAlpha(0), Crease.WithAlpha(150));
        sketch.SleeveFolds(Figure, Cuff, Crease);
        // The contrast goes over the creases, which would otherwise run on across the cuff. Two
        // stripes, each 4 wide and 4 apart, then lie on top of it.
        sketch.Fill(Sketch.Box(cuff, 1150, 600, 1350), contrast);
        sketch.Fill($"{Sketch.Box(cuff + 18, 1150, cuff + 22, 1350)} {Sketch.Box(cuff + 26, 1150, cuff + 30, 1350)}", cloth);
        sketch.Fill(Sketch.Box(0, 1024, 140, 1028), contrast);
    }

    private ToonMaterial CollarCloth() => Fabric.Painted("Collar", contrast, sketch =>
    {
        // Flap measures its texture in millimetres from the outer edge, so these trims start 6 and
        // 12.5 from the collar's rim. They do not vary along the collar, hence the few pixels
        // across.
        sketch.Stripe(6, 9.5f, cloth);
        sketch.Stripe(12.5f, 14, cloth);
    }, pixelsWide: 4);

    private ToonMaterial BibCloth() =>
        Fabric.Painted("Bib", cloth, sketch => sketch.Stripe(0, 4, contrast), pixelsWide: 4) with { OutlineWidth = 0 };

    private Surface Socks()
    {
        var pattern = new Pattern(150, 0, 500);
        void Paint(Sketch sketch) => sketch.Fill($"{Sketch.Box(0, 384, 150, 391)} {Sketch.Box(0, 398, 150, 405)}", cloth);
        SKColor colour = Fabric.Darker(contrast);
        IEnumerable<Ring> calf = Figure.Legs.Where(ring => ring.Y is < 530 and > 50).Select(ring => ring.Eased(1));
        // The torso and the top leg ring only give the cage its upper part, which the cut at 415
        // removes again. The added ring at 40 ends the sock inside the shoe, whose rim is at 68.
        Ring[] legs = [Figure.Legs[0], .. calf, new(40, 20, 24, -44)];
        return new FigureCage(Figure).Torso(Figure.Torso[^2..]).Legs(legs)
            .Finish(Fabric.Material("Socks", pattern.Paint((8, 512), colour, Paint, Paint), colour), pattern)
            .Without(point => point.Y > SockTop - 10);
    }

    private static ToonMaterial Leather() => Fabric.Painted("Loafers", 0xFF7A4A3C, sketch =>
    {
        // One unit across is 2 mm of shoe and one unit down is 1 mm, so the sole is 12 high and
        // the heel 18, reaching forward to z = 4.
        sketch.Fill("M0 -88 H100 V-100 H0Z M0 -82 H32 V-100 H0Z", 0xFF3A2628);
        sketch.Line("M46 -30 L44 -62", 0xFF553028, 9);
        sketch.Line("M52 -62 Q70 -66 88 -68", 0xFF553028, 1.5f);
        sketch.Line("M47 -30 V-42", 0xFFE8C478, 4);
    });
}
