/*
 * Builds the clothes as one mesh of seven surfaces, with the test for which body points they hide.
 * Build makes the jacket first, by running slices through a FigureCage, since the Drape made from
 * it places the lapels, tie and badge and lends the collar its bone weights. The shirt front,
 * piping and buttons are only painted on the jacket. Absolute millimetres stand beside
 * measurements taken from Boy.Figure, so a change to that figure calls for a check of the slices
 * and paint here.
 */
using SkiaSharp;

namespace Velto.Content.Avatars;

/// <summary>A piped blazer over a shirt and tie, with trousers and trainers, cut for <see cref="Boy.Figure"/>.</summary>
internal sealed class BlazerUniform(SKColor blazer, SKColor tie, SKColor trousers)
{
    private const float Cuff = 1.9f;

    private static readonly SKColor Shirt = 0xFFFBFAFF;
    private static readonly SKColor ShirtShadow = 0xFFD2CFE6;
    private static readonly SKColor Gold = 0xFFEBC878;
    private static readonly Figure Figure = Boy.Figure;
    private static readonly Pattern Pattern = new(640, 820, 1400);
    private static readonly Ring[] Neckline = [new(1366, 34, 25, -46, Dip: 14), new(1349, 60, 34, -56, Dip: 8)];
    /// <summary>
    /// A negative Dip lifts the front, so the hem at 864 rises to 878 in the middle. The last slice
    /// goes back up to 880 and in from 140 to 110, which turns the edge inwards and gives the cloth
    /// a visible thickness.
    /// </summary>
    private static readonly Ring[] Waist =
    [
        new(1175, 116, 84, -74), new(1060, 106, 80, -64), new(960, 124, 84, -78),
        new(872, 141, 90, -94, Dip: -14), new(864, 140, 89, -93, Dip: -14), new(880, 110, 60, -70),
    ];

    /// <summary>
    /// From 1.9 the loops step back to 1.895 and in from 30 to 24, which forms the blazer's edge;
    /// the shirt cuff then runs out to 1.99. The last loop returns to 1.97 with a half height of
    /// 13, less than the wrist's 15, so the opening ends inside the arm.
    /// </summary>
    private static readonly ArmRing[] Sleeve =
    [
        new(-0.05f, 45, 48, Rise: -10), new(0.04f, 42, 44, Rise: -7), new(0.17f, 39, 41, Rise: -4),
        new(0.45f, 38, 39), new(0.86f, 35, 36), new(1.14f, 35, 35),
        new(1.6f, 32, 33), new(1.88f, 31, 33), new(Cuff, 30, 32), new(1.895f, 24, 27), new(1.99f, 23, 27), new(1.97f, 13, 18),
    ];

    /// <summary>The shirt collar's three edges, from the throat to the nape: on the neck, at the fold, and lying on the blazer.</summary>
    private static readonly Spline[] Collar =
    [
        new((1, 1344, 24), (19, 1350, 15), (29, 1356, -8), (21, 1360, -34), (0, 1362, -41)),
        new((2, 1349, 31), (23, 1366, 19), (35, 1378, -8), (26, 1383, -38), (0, 1385, -47)),
        new((13, 1334, 47), (33, 1350, 30), (43, 1367, -6), (31, 1372, -44), (0, 1373, -53)),
        new((27, 1314, 61), (45, 1336, 39), (50, 1354, -4), (36, 1357, -50), (0, 1357, -58)),
    ];

    private static readonly Spline LapelInner = new(
        (0, 1110, 86), (18, 1180, 86), (34, 1250, 74), (46, 1310, 46), (50, 1350, -4), (36, 1352, -50), (0, 1352, -58));

    private static readonly Vector3[] LapelOuter =
    [
        new(3, 1100, 86), new(26, 1137, 86), new(47, 1176, 84), new(68, 1220, 76), new(85, 1268, 60), new(68, 1280, 58), new(82, 1298, 48),
        new(76, 1328, 26), new(72, 1344, -10), new(68, 1336, -44), new(50, 1330, -60), new(26, 1326, -66), new(0, 1326, -68),
    ];

    private static readonly (float Y, float Z, float Lift)[] TieStops =
        [(1351, 28, 5), (1290, 62, 4), (1228, 82, 3), (1170, 86, 2), (1112, 84, 0)];

    /// <summary>
    /// The pinch to 5.5 at 0.118 sets off the knot. Tie uses 17 segments, and 2 / 17 = 0.1176, so
    /// even steps put a loop almost exactly there.
    /// </summary>
    private static readonly Curve TieWidth = new((0, 8), (0.05f, 10), (0.118f, 5.5f), (0.4f, 12), (0.75f, 13), (1, 1));

    public Outfit Build()
    {
        Surface jacket = Jacket();
        var drape = new Drape(jacket);
        Surface[] surfaces =
        [
            jacket,
            drape.Flap(LapelCloth(), LapelInner.At, LapelEdge, segments: 24, lift: 4),
            ShirtCollar(drape),
            Tie(drape),
            Badge(drape),
            Trousers.Build(Figure, trousers),
            Shoes.Build(Figure, Shoes.Trainers(blazer, tie), size: 1.1f),
        ];
        return new Outfit(new AvatarMesh("Clothes", surfaces), Covers);
    }

    private SKColor Crease => Fabric.Darker(blazer, 0.55f);

    private static bool Covers(Vector3 point)
    {
        // Skin stays where the clothes open: at the neck, and past x 550 on the arm, under a shirt
        // cuff that reaches about 570. The neck's limit widens with height, so x 30 is hidden at
        // 1340 but kept at 1360.
        bool neck = point.Y > 1335 && Math.Abs(point.X) < (point.Y > 1350 ? 38 : 24), hand = Math.Abs(point.X) > Figure.OnArm(1.9f).X;
        return !neck && !hand;
    }

    /// <summary>Straight from corner to corner, which keeps the notch sharp.</summary>
    private static Vector3 LapelEdge(float t)
    {
        float place = t * (LapelOuter.Length - 1);
        // Thirteen points make twelve spans, so Build's 24 segments, in even steps, meet each
        // corner. At t = 1 place is 12, and the cap holds corner at 11, so that Lerp ends on the
        // last point instead of reading past the array.
        int corner = Math.Min((int)place, LapelOuter.Length - 2);
        return Vector3.Lerp(LapelOuter[corner], LapelOuter[corner + 1], place - corner);
    }

    /// <summary>
    /// The calls run from the top down, as each bridges to the loop left by the one before; Arms
    /// needs the neckline's loop to exist.
    /// </summary>
    private Surface Jacket() => new FigureCage(Figure)
        .Torso(Neckline)
        .Arms(Figure.Shoulders.Select(ring => ring.Eased(6)), Sleeve)
        .Torso(Waist)
        .Finish(Fabric.Material("Blazer", Pattern.Paint((1024, 1024), blazer, PaintFront, PaintBack), blazer), Pattern);

    /// <summary>
    /// Later shapes cover earlier ones: the dark opening goes under the shirt and leaves a rim.
    /// Only the left half is drawn, so a button centred on x 0 is completed by its mirror image.
    /// </summary>
    private void PaintFront(Sketch sketch)
    {
        PaintSleeves(sketch);
        sketch.Fill("M0 1088 L54 1172 L90 1262 L66 1280 L0 1300Z", Crease, 1);
        sketch.Fill("M0 1100 L26 1180 L42 1250 L54 1310 V1400 H0Z", Shirt);
        sketch.Fill("M0 1330 L10 1322 L27 1305 L54 1334 V1400 H0Z", ShirtShadow, 0.6f);
        sketch.Line("M0 1100 V960 Q4 900 34 870", Shirt, 3);
        sketch.Line("M52 968 L112 974 V954 L54 948Z", Crease, 2);
        sketch.Line("M52 968 L112 974", Shirt, 2.5f);
        sketch.Fold(new(110, 1130), new(40, 1062), 10, Crease);
        foreach (float y in (float[])[1078, 1010])
        {
            sketch.Fill(Sketch.Oval(0, y, 8.5f, 8.5f), Crease);
            sketch.Fill(Sketch.Oval(0, y, 7, 7), Gold);
        }
    }

    private void PaintBack(Sketch sketch)
    {
        PaintSleeves(sketch);
        sketch.Line("M0 1330 V860 M104 1240 Q66 1100 84 870", Crease, 2);
    }

    private void PaintSleeves(Sketch sketch)
    {
        sketch.Fade(Sketch.Box(0, 820, 160, 1200), (0, 1200), (0, 860), Crease.WithAlpha(0), Crease.WithAlpha(110));
        float cuff = Figure.OnArm(Cuff).X;
        sketch.SleeveFolds(Figure, Cuff - 0.2f, Crease);
        sketch.Fill($"{Sketch.Box(cuff - 1, 1200, 700, 1400)} {Sketch.Box(cuff - 34, 1200, cuff - 30, 1400)}", Shirt);
        sketch.Fill(Sketch.Oval(cuff - 17, Figure.Arm.Wrist.Y, 4, 4), Gold);
    }

    private ToonMaterial LapelCloth() =>
        Fabric.Painted("Lapels", Fabric.Mix(blazer, Shirt, 0.06f), sketch => sketch.Stripe(0, 3, Shirt), pixelsWide: 4);

    private static Surface ShirtCollar(Drape drape)
    {
        ToonMaterial material = Fabric.Painted("Shirt", Shirt, sketch =>
        {
            sketch.Stripe(0, 26, ShirtShadow);
            sketch.Line("M0 0 V-100 H100", 0xFF8884A8, 5);
        });
        // One grid row falls on each spline. They all end at x 0 at the nape, where the mirrored
        // half joins.
        return new Surface(material with { DoubleSided = true }).AddGrid(12, Collar.Length - 1, (along, down) =>
        {
            Vector3 point = Collar.At(down).At(along);
            return new Vertex(point, point with { Y = 20 }, new(along, down), drape.At(point).Skin);
        }).AddMirrorImage().SmoothNormals();
    }

    private Surface Tie(Drape drape)
    {
        var surface = new Surface(Fabric.Painted("Tie", tie, sketch =>
        {
            for (int y = 22; y < 100; y += 13)
            {
                sketch.Line($"M0 {-y} l75 -8", Gold, 1.2f);
            }

            sketch.Stripe(11, 12.5f, Fabric.Darker(tie, 0.45f));
        }, pixelsWide: 32));
        var path = Spline.Through([.. TieStops.Select(stop => drape.At(new(0, stop.Y, stop.Z), stop.Lift).Position with { X = 0 })]);
        new Strand(path.At, _ => new(0, 0.3f, 1), t => TieWidth[t]) { Segments = 17, Bulge = 0.4f }
            .AddTo(surface, t => drape.At(path.At(t)).Skin);
        return surface;
    }

    /// <summary>A shield with a star, on the left breast only.</summary>
    private Surface Badge(Drape drape)
    {
        var outline = Curve.Even(15, 15, 14.5f, 11, 0.5f);
        ToonMaterial material = Fabric.Painted("Badge", Gold, sketch =>
        {
            sketch.Fill("M9 -8 H91 V-45 Q88 -72 50 -90 Q12 -72 9 -45Z", tie);
            sketch.Fill("M50 -16 L58 -37 L78 -44 L58 -51 L50 -74 L42 -51 L22 -44 L42 -37Z", Gold);
        });
        return new Surface(material with { OutlineWidth = 0 }).AddGrid(2, 8, (across, down) =>
        {
            float x = (2 * across - 1) * outline[down];
            // Dividing x by the full 30 mm keeps the shield from being squeezed: the top row spans
            // the picture from 0 to 1, the foot only from about 0.48 to 0.52.
            return drape.At(new(78 + x, 1200 - 36 * down, 72), 1) with { Uv = new(0.5f + x / 30, down) };
        });
    }
}
