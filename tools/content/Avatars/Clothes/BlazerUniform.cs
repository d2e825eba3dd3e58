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
    private static readonly Ring[] Neckline = [new(1362, 37, 29, -47, Dip: 28), new(1348, 62, 38, -58, Dip: 24)];
    private static readonly Ring[] Skirts =
        [new(1170, 126, 86, -78), new(1060, 116, 82, -68), new(960, 130, 86, -80), new(872, 144, 90, -94, Dip: -14), new(864, 143, 89, -93, Dip: -14), new(880, 110, 60, -70)];

    private static readonly ArmRing[] Sleeve =
    [
        new(-0.03f, 53, 54, Rise: -10), new(0.14f, 46, 47, Rise: -2), new(0.45f, 42, 42), new(0.86f, 39, 39), new(1.14f, 38, 38),
        new(1.6f, 34, 35), new(1.88f, 31, 33), new(Cuff, 30, 32), new(1.895f, 24, 27), new(1.99f, 23, 27), new(1.97f, 13, 18),
    ];

    private static readonly Ring[] TrouserLegs =
        [new(780, 66, 70, -76), new(640, 57, 60, -58), new(540, 50, 54, -48), new(460, 48, 48, -52), new(300, 44, 38, -58), new(100, 39, 30, -60), new(84, 40, 33, -61), new(92, 20, 6, -40)];

    /// <summary>The shirt collar's three edges, from the throat to the nape: on the neck, at the fold, and lying on the blazer.</summary>
    private static readonly Spline[] Collar =
    [
        new((1, 1334, 30), (20, 1340, 20), (30, 1350, -6), (22, 1356, -34), (0, 1358, -41)),
        new((2, 1341, 36), (24, 1360, 23), (36, 1374, -6), (26, 1380, -38), (0, 1382, -47)),
        new((14, 1323, 51), (35, 1340, 33), (45, 1362, -5), (32, 1368, -44), (0, 1370, -53)),
        new((29, 1302, 63), (47, 1326, 39), (52, 1350, -4), (37, 1354, -49), (0, 1354, -58)),
    ];

    private static readonly Spline LapelInner = new((0, 1110, 86), (18, 1180, 86), (34, 1250, 74), (46, 1310, 46), (50, 1350, -4), (36, 1352, -50), (0, 1352, -58));

    private static readonly Vector3[] LapelOuter =
    [
        new(3, 1100, 86), new(26, 1137, 86), new(47, 1176, 84), new(68, 1220, 76), new(88, 1268, 60), new(70, 1280, 58), new(86, 1298, 44),
        new(82, 1328, 20), new(76, 1340, -10), new(68, 1336, -44), new(50, 1330, -60), new(26, 1326, -66), new(0, 1326, -68),
    ];

    private static readonly Curve TieWidth = new((0, 9), (0.06f, 10), (0.12f, 5.5f), (0.4f, 12), (0.75f, 13), (1, 1));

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
            Trousers(),
            Shoes.Build(Figure, Trainers(), size: 1.1f),
        ];
        return new Outfit(new AvatarMesh("Clothes", surfaces), Covers);
    }

    private SKColor Crease => Fabric.Darker(blazer, 0.55f);

    private static bool Covers(Vector3 point) => !(point.Y > 1332 && Math.Abs(point.X) < 38) && Math.Abs(point.X) < Figure.OnArm(1.9f).X;

    /// <summary>Straight from corner to corner, which keeps the notch sharp.</summary>
    private static Vector3 LapelEdge(float t)
    {
        float place = t * (LapelOuter.Length - 1);
        int corner = Math.Min((int)place, LapelOuter.Length - 2);
        return Vector3.Lerp(LapelOuter[corner], LapelOuter[corner + 1], place - corner);
    }

    private Surface Jacket() => new FigureCage(Figure)
        .Torso(Neckline)
        .Arms(Figure.Shoulders.Select((ring, i) => ring.Eased(8) with { Dip = 18 - 6 * i, Front = ring.Front + 14 - i }), Sleeve)
        .Torso(Skirts)
        .Finish(Fabric.Material("Blazer", Pattern.Paint((1024, 1024), blazer, PaintFront, PaintSleeves), blazer), Pattern);

    private void PaintFront(Sketch sketch)
    {
        PaintSleeves(sketch);
        sketch.Fill("M0 1088 L54 1172 L94 1262 L88 1320 L0 1320Z", Crease, 1);
        sketch.Fill("M0 1100 L26 1180 L42 1250 L54 1310 V1400 H0Z", Shirt);
        sketch.Fill("M0 1322 L10 1312 L29 1293 L54 1322 V1400 H0Z", ShirtShadow, 0.6f);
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

    private void PaintSleeves(Sketch sketch)
    {
        float cuff = Figure.OnArm(Cuff).X;
        sketch.SleeveFolds(Figure, Cuff - 0.2f, Crease);
        sketch.Fill($"{Sketch.Box(cuff - 1, 1200, 700, 1400)} {Sketch.Box(cuff - 34, 1200, cuff - 30, 1400)}", Shirt);
        sketch.Fill(Sketch.Oval(cuff - 17, Figure.Arm.Wrist.Y, 4, 4), Gold);
    }

    private ToonMaterial LapelCloth() => Fabric.Painted("Lapels", Fabric.Mix(blazer, Shirt, 0.06f), sketch => sketch.Stripe(0, 3, Shirt));

    private static Surface ShirtCollar(Drape drape)
    {
        ToonMaterial material = Fabric.Painted("Shirt", Shirt, sketch => sketch.Stripe(0, 26, ShirtShadow));
        return new Surface(material with { DoubleSided = true }).AddGrid(12, Collar.Length - 1, (along, down) =>
        {
            Vector3 point = Collar[(int)MathF.Round(down * (Collar.Length - 1))].At(along);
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

            sketch.Stripe(10.5f, 14, Fabric.Darker(tie, 0.45f));
        }));
        var path = Spline.Through([.. new (float Y, float Z, float Lift)[] { (1338, 30, 5), (1284, 62, 4), (1228, 82, 3), (1170, 86, 2), (1112, 84, 0) }
            .Select(stop => drape.At(new(0, stop.Y, stop.Z), stop.Lift).Position with { X = 0 })]);
        new Strand(path.At, _ => new(0, 0.3f, 1), t => TieWidth[t]) { Segments = 17, Bulge = 0.4f }.AddTo(surface, t => drape.At(path.At(t)).Skin);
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
            return drape.At(new(84 + x, 1200 - 36 * down, 72), 1) with { Uv = new(0.5f + x / 30, down) };
        });
    }

    private Surface Trousers()
    {
        var pattern = new Pattern(170, 60, 1000);
        SKColor crease = Fabric.Darker(trousers, 0.25f);
        void Paint(Sketch sketch)
        {
            sketch.Line($"M{Figure.LegX(800)} 800 L{Figure.LegX(90)} 90", crease, 2);
            sketch.Fold(new(30, 520), new(105, 490), 6, crease);
            sketch.Fold(new(34, 150), new(100, 125), -5, crease);
            sketch.Fill(Sketch.Box(0, 846, 170, 1000), crease, 2);
        }

        return new FigureCage(Figure).Torso(Figure.Torso[^3..].Select(ring => ring.Eased(4))).Legs(TrouserLegs)
            .Finish(Fabric.Material("Trousers", pattern.Paint((128, 1024), trousers, Paint, Paint), trousers), pattern);
    }

    private ToonMaterial Trainers() => Fabric.Painted("Trainers", blazer, sketch =>
    {
        sketch.Stripe(60, 100, Shirt);
        sketch.Fill(Sketch.Box(38, -62, 62, -40), Shirt);
        sketch.Stripe(79, 81, tie);
        sketch.Line("M44 -20 H56 M45 -26 H55 M46 -31 H54", Shirt, 2);
    });
}
