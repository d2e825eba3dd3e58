using SkiaSharp;

namespace Velto.Content.Avatars;

/// <summary>A sailor blouse with a bow, a pleated skirt, knee socks and loafers, cut for <see cref="Girl.Figure"/>.</summary>
internal sealed class SailorUniform(SKColor cloth, SKColor contrast, SKColor ribbon)
{
    private const float Cuff = 1.8f;
    private const float SockTop = 425;

    private static readonly Figure Figure = Girl.Figure;
    private static readonly Pattern Pattern = new(580, 950, 1350);
    private static readonly Ring[] Neckline = [new(1316, 36, 36, -45, Dip: 44), new(1306, 56, 42, -54, Dip: 38)];
    private static readonly Ring[] Bodice =
        [new(1160, 112, 98, -68), new(1105, 108, 90, -66), new(1040, 104, 80, -62), new(992, 112, 84, -68), new(985, 111, 83, -67), new(1000, 85, 60, -48)];

    private static readonly ArmRing[] Sleeve =
    [
        new(-0.03f, 47, 47, Rise: -10), new(0.14f, 41, 41, Rise: -2), new(0.45f, 37, 37), new(0.86f, 34, 34), new(1.14f, 35, 35),
        new(1.55f, 39, 39), new(1.77f, 36, 36), new(Cuff, 24, 26), new(1.98f, 23, 26), new(2, 22, 25), new(1.96f, 12, 16),
    ];

    private static readonly Spline CollarInner = new(
        (0, 1204, 90), (19, 1240, 70), (34, 1278, 42), (38, 1310, 6), (36, 1316, -22), (28, 1316, -38), (20, 1316, -42), (10, 1316, -45), (0, 1316, -46));

    private static readonly Spline CollarOverShoulder = new(
        (2, 1186, 95), (52, 1218, 80), (90, 1258, 50), (104, 1292, -6), (100, 1262, -60), (96, 1218, -72), (94, 1172, -70));

    private static readonly Ring[] Skirt = [new(1010, 94, 70, -54), new(950, 120, 80, -78), new(870, 148, 92, -102), new(780, 174, 112, -122), new(660, 204, 142, -148)];

    public Outfit Build()
    {
        Surface blouse = Blouse();
        var drape = new Drape(blouse);
        Vertex knot = drape.At(new(0, 1200, 95), 7);
        Matrix4x4 tied = Matrix4x4.CreateRotationX(-0.3f) * Matrix4x4.CreateTranslation(knot.Position);
        Surface[] surfaces =
        [
            blouse,
            drape.Flap(CollarCloth(), CollarInner.At, CollarOuter, segments: 24, lift: 3.2f),
            Bow.Build(Bow.Material("Ribbon", ribbon), tied, knot.Skin, tails: 1),
            PleatedSkirt.Build(Skirt, contrast, cloth),
            Socks(),
            Shoes.Build(Figure, Leather(), size: 1),
        ];
        return new Outfit(new AvatarMesh("Clothes", surfaces), Covers);
    }

    private static bool Covers(Vector3 point)
    {
        bool neck = point.Y > 1262 && Math.Abs(point.X) < 42, hand = Math.Abs(point.X) > Figure.OnArm(1.9f).X;
        return !neck && !hand && point.Y is > 800 or < SockTop - 20;
    }

    /// <summary>Over the shoulder, then square across the back.</summary>
    private static Vector3 CollarOuter(float t) =>
        t <= 0.75f ? CollarOverShoulder.At(t / 0.75f) : Vector3.Lerp(CollarOverShoulder.At(1), new(0, 1170, -72), (t - 0.75f) * 4);

    private Surface Blouse()
    {
        byte[] picture = Pattern.Paint((1024, 1024), cloth, PaintFront, PaintBothSides);
        return new FigureCage(Figure)
            .Torso(Neckline)
            .Arms(Figure.Shoulders.Select((ring, i) => ring.Eased(6) with { Dip = 28 - 9 * i, Front = ring.Front + 16 - 3 * i }), Sleeve)
            .Torso(Bodice)
            .Finish(Fabric.Material("Blouse", picture, cloth), Pattern);
    }

    private SKColor Crease => Fabric.Mix(cloth, 0xFF9A90C0, 0.36f);

    private void PaintFront(Sketch sketch)
    {
        PaintBothSides(sketch);
        sketch.Fill("M0 1170 Q70 1196 106 1262 L0 1210Z", Crease, 1);
        sketch.Fill("M0 1100 L24 1122 L40 1108 L40 1150 L22 1176 L60 1176 L50 1210 H0Z", Crease, 1.5f);
        sketch.Line("M0 1259 Q16 1260 34 1274", contrast, 3.2f);
        sketch.Fold(new(92, 1150), new(62, 1050), 8, Crease);
        sketch.Fold(new(44, 1090), new(40, 1015), 2, Crease);
        sketch.Line("M0 1170 V980", Crease, 2);
    }

    private void PaintBothSides(Sketch sketch)
    {
        float cuff = Figure.OnArm(Cuff).X;
        sketch.SleeveFolds(Figure, Cuff, Crease);
        sketch.Fill(Sketch.Box(cuff, 1150, 600, 1350), contrast);
        sketch.Fill($"{Sketch.Box(cuff + 18, 1150, cuff + 22, 1350)} {Sketch.Box(cuff + 26, 1150, cuff + 30, 1350)}", cloth);
        sketch.Fill(Sketch.Box(0, 1000, 140, 1004), contrast);
    }

    private ToonMaterial CollarCloth() => Fabric.Painted("Collar", contrast, sketch =>
    {
        sketch.Stripe(6, 9.5f, cloth);
        sketch.Stripe(12.5f, 14, cloth);
    });

    private Surface Socks()
    {
        var pattern = new Pattern(150, 0, 500);
        void Paint(Sketch sketch) => sketch.Fill($"{Sketch.Box(0, 384, 150, 391)} {Sketch.Box(0, 398, 150, 405)}", cloth);
        SKColor colour = Fabric.Darker(contrast);
        Ring[] legs = [Figure.Legs[0], .. Figure.Legs.Where(ring => ring.Y is < 530 and > 50).Select(ring => ring.Eased(1.5f))];
        return new FigureCage(Figure).Torso(Figure.Torso[^2..]).Legs(legs)
            .Finish(Fabric.Material("Socks", pattern.Paint((8, 512), colour, Paint, Paint), colour), pattern)
            .Without(point => point.Y > SockTop - 10);
    }

    private static ToonMaterial Leather() => Fabric.Painted("Loafers", 0xFF7A4A3C, sketch =>
    {
        sketch.Stripe(66, 100, 0xFF3A2628);
        sketch.Fill(Sketch.Box(30, -30, 70, -23), 0xFF5C352E);
        sketch.Fill(Sketch.Box(46, -28.5f, 54, -24.5f), 0xFFE8C478);
        sketch.Fill(Sketch.Oval(50, -42, 3, 3), 0xFFB88470, 1);
    });
}
