using SkiaSharp;

namespace Velto.Content.Avatars;

/// <summary>Long hair with a soft fringe, locks that frame the face, and two side tails tied with ribbons.</summary>
internal static class LongHair
{
    private static readonly Curve Hairline = new((0, 140), (50, 130), (75, 85), (100, 45), (130, 10), (180, -5));
    private static readonly Curve CapFall = new((-5, -32), (45, -8), (100, 0));
    private static readonly Curve Flowing = new((-290, 26), (-200, 28), (-110, 12), (-20, -2), (50, 0), (110, 0));
    private static readonly Curve Framing = new((-110, -8), (-40, -10), (20, -5), (70, 0), (110, 0));

    private static readonly HairLock[] Fringe =
    [
        new(2, -3, 68, 14, 8) { Curl = -9, Bow = 4 },
        new(-14, -13, 82, 12, 5) { Curl = -7, Bow = -4 },
        new(17, 14, 84, 12, 5.5f) { Curl = -7, Bow = 5 },
        new(-29, -33, 85, 14, 7) { Curl = -9, Bow = -4 },
        new(32, 35, 83, 14, 7.5f) { Curl = -9, Bow = 4 },
        .. Hairdo.BothSides(
            new(46, 52, 60, 14, 5) { Curl = -9, Bow = 5 },
            new(23, 24, 96, 12, 1) { Curl = -3 },
            new(8, 7, 88, 8, 2) { Curl = -4 }),
        new(-6, -21, 78, 2.6f, 11) { Curl = -11, Bow = -3, RootDrop = 40 },
        new(22, 44, 72, 2.6f, 11) { Curl = -11, Bow = 3, RootDrop = 40 },
    ];

    private static readonly HairLock[] Sides =
    [
        new(58, 52, -2, 13, 8) { Curl = -20, Bow = 9, Taper = 90 },
        new(70, 52, -105, 17, 6) { Curl = 2, Bow = 10, Taper = 130, Fall = Framing },
        new(84, 70, -62, 18, 4) { Curl = -12, Bow = 8, Taper = 110, Fall = Framing },
    ];

    private static readonly HairLock[] Back =
    [
        new(100, 104, -45, 20, 7) { Curl = -6, Taper = 100 },
        .. new (float Root, float Tip, float Y, float Lift)[] { (112, 130, -235, 3), (130, 141, -262, 7), (150, 156, -280, 4), (170, 173, -290, 8) }
            .Select(row => new HairLock(row.Root, row.Tip, row.Y, 24, row.Lift) { Curl = -12, Bow = -4, Taper = 140, Fall = Flowing }),
    ];

    private static readonly HairLock[] Under =
    [
        .. new (float Root, float Tip, float Y)[] { (108, 135, -205), (138, 149, -250), (165, 169, -265) }
            .Select(row => new HairLock(row.Root, row.Tip, row.Y, 33, -4) { Curl = -8, Taper = 90, RootDrop = 130, Fall = Flowing }),
    ];

    private static readonly Spline Tail = new((70, 168, -28), (106, 172, -34), (128, 122, -40), (134, 45, -44), (130, -35, -46), (140, -95, -50));

    /// <summary>The strands of a tail: the way each faces, how far it strays from the middle, its share of the length and its width.</summary>
    private static readonly (float Degrees, float Spread, float Length, float Width)[] TailStrands =
        [(10, 9, 1, 17), (95, 11, 0.9f, 17), (185, 9, 0.96f, 17), (275, 6, 0.8f, 14), (55, 22, 0.72f, 5)];

    private static readonly Curve TailGirth = Curve.Even(0.35f, 0.75f, 1, 1, 0.85f, 0.55f, 0.01f);

    public static Hairdo Build(HairColours colours, SKColor ribbon)
    {
        var hair = new Hairdo(colours, length: 520);
        hair.AddCap(Hairline, CapFall);
        SpringChain[] Springs(IEnumerable<HairLock> guides, float start, int links, float stiffness) =>
            [.. guides.Select(guide => hair.AddSpring(guide.ToStrand().Path, start, links, stiffness))];

        hair.AddFringe(Fringe, Springs([Fringe[0], Fringe[3], Fringe[4]], 0.6f, 1, 2.2f));
        hair.AddFringe(Hairdo.BothSides(Sides), Springs(Hairdo.BothSides(Sides[1]), 0.5f, 3, 1));
        SpringChain[] back = Springs(Hairdo.BothSides(Back[1], Back[3]), 0.42f, 4, 0.7f);
        hair.AddLocks(Hairdo.BothSides(Back), back);
        hair.AddLocks(Hairdo.BothSides(Under), back, inner: true);
        Cowlick.Add(hair, new Spline((0, 198, 8), (-3, 224, 18), (-18, 240, 26), (-38, 234, 30), (-46, 218, 30)), 5);
        foreach (Side side in Side.Both)
        {
            AddTail(hair, side);
        }

        Matrix4x4 tied = Matrix4x4.CreateScale(0.72f) * Matrix4x4.CreateFromYawPitchRoll(0.45f, -0.15f, -0.85f) * Matrix4x4.CreateTranslation(82, 172, -6);
        hair.AddOrnament(Bow.Build(Bow.Material("HairRibbon", ribbon), tied, "Head", tails: 0).AddMirrorImage());
        return hair;
    }

    private static void AddTail(Hairdo hair, Side side)
    {
        SpringChain spring = hair.AddSpring(t => side.Of(Tail.At(t)), 0.28f, 4, 0.75f);
        foreach ((float degrees, float spread, float length, float width) in TailStrands)
        {
            Vector3 Facing(float t)
            {
                Vector3 direction = Vector3.Normalize(Tail.At(t * length + 0.01f) - Tail.At(t * length - 0.01f));
                Vector2 turn = Oval.At(degrees);
                return side.Of(Vector3.UnitZ * turn.Y + Vector3.Cross(Vector3.UnitZ, direction) * turn.X);
            }

            Vector3 Path(float t) => side.Of(Tail.At(t * length)) + Facing(t) * spread * Math.Min(0.2f + 2.2f * t, 1);
            var strand = new Strand(Path, Facing, t => width * TailGirth[t]) { Segments = 12, Bulge = 0.4f };
            hair.AddStrand(strand, t => 20 + 440 * t * length, t => spring.SkinAt(side.Of(Tail.At(t * length))));
        }
    }
}
