/*
 * Builds long hair from tables of locks. Build caps the scalp, then adds fringe, sides, back and
 * lining to one Hairdo, with springs traced along a few guide locks, and ends with pins, a
 * cowlick, two tails and bows. The order of calls matters, since springs are numbered as they come
 * and top locks take the paint columns in turn.
 */
using SkiaSharp;

namespace Velto.Content.Avatars;

/// <summary>Long hair with a soft fringe, locks that frame the face, and two side tails tied with ribbons.</summary>
internal static class LongHair
{
    public static readonly Curve Hairline = new((0, 140), (50, 130), (75, 85), (100, 45), (130, 10), (180, -5));
    /// <summary>
    /// Keyed by height, not angle. AddCap takes 3 more off, so at height -5 the cap lies 35 mm
    /// inside the shell.
    /// </summary>
    public static readonly Curve CapFall = new((-5, -32), (45, -8), (100, 0));
    private static readonly Curve Flowing = new((-270, 22), (-190, 26), (-110, 12), (-20, -1), (50, 2), (110, 0));
    private static readonly Curve Framing = new((-120, -2), (-60, -9), (-10, -5), (50, 2), (110, 0));

    private static readonly Swing Heavy = new(Stiffness: 0.55f, Gravity: 0.3f, Radius: 16);

    /// <summary>
    /// Build uses the first three as spring guides, so new locks belong after them. A lift of 2 or
    /// less gets the shaded paint column.
    /// </summary>
    public static readonly HairLock[] Fringe =
    [
        new(2, -4, 66, 15.5f, 9) { Curl = -12, Bow = 4, Taper = 62 },
        new(-27, -34, 76, 16, 8) { Curl = -11, Bow = -6, Taper = 62 },
        new(31, 37, 74, 16, 8) { Curl = -11, Bow = 6, Taper = 62 },
        new(-12, -14, 77, 13, 5) { Curl = -8, Bow = -2, Taper = 55 },
        new(16, 11, 76, 12, 5) { Curl = -8, Bow = 5, Taper = 55 },
        new(-18, -23, 86, 11, 2) { Curl = -4, Bow = -3, Taper = 45, RootDrop = 60 },
        new(23, 23, 84, 12, 2) { Curl = -4, Bow = 4, Taper = 45, RootDrop = 60 },
        .. Hairdo.BothSides(
            new(48, 55, 40, 16, 6) { Curl = -10, Bow = 5 },
            new(40, 46, 78, 12, 1) { Curl = -3, Bow = 3, Taper = 45, RootDrop = 60 }),
    ];

    private static readonly HairLock[] Sides =
    [
        new(60, 52, -6, 14, 9) { Curl = -27, Bow = 12, Taper = 100, Twist = 25, Bulge = 0.35f },
        new(73, 54, -128, 18, 7) { Curl = -4, Bow = 9, Taper = 150, Twist = 40, Bulge = 0.4f, Fall = Framing },
        new(87, 74, -58, 21, 8) { Curl = -14, Bow = 9, Taper = 110, Twist = 30, Bulge = 0.4f, Fall = Framing },
    ];

    /// <summary>
    /// Build picks guides by index, 1, 2 and 4, so inserting a lock changes which ones swing the
    /// back.
    /// </summary>
    private static readonly HairLock[] Back =
    [
        new(101, 96, -48, 23, 4) { Curl = -10, Taper = 100, Bulge = 0.35f },
        Long(114, 134, -215, 3),
        Long(131, 143, -240, 8),
        Long(151, 158, -256, 4),
        Long(171, 175, -266, 9),
    ];

    private static readonly HairLock[] Under = [Lining(108, 138, -190), Lining(138, 151, -232), Lining(165, 169, -245)];

    private static readonly Spline Tail =
        new((72, 162, -28), (104, 166, -32), (124, 130, -38), (133, 70, -42), (131, 5, -46), (133, -50, -50), (152, -92, -54));

    /// <summary>A tail's strands: the way each faces, how far it strays from the middle, its share of the length, its width.</summary>
    private static readonly (float Degrees, float Spread, float Length, float Width)[] TailStrands =
        [(0, 10, 1, 18), (80, 14, 0.84f, 18), (175, 10, 0.95f, 19), (290, 8, 0.88f, 15), (50, 25, 0.7f, 6)];

    private static readonly Curve TailGirth = Curve.Even(0.35f, 0.6f, 0.9f, 1, 0.9f, 0.55f, 0.01f);

    public static Hairdo Build(HairColours colours, SKColor ribbon)
    {
        // The paint turns to the tip colour between 0.45 and 0.95 of this, at drops of about 220
        // to 465; the longest tail strand ends at 460.
        var hair = new Hairdo(colours, length: 490);
        hair.AddCap(Hairline, CapFall);
        SpringChain[] Springs(IEnumerable<HairLock> guides, float start, int links, Swing swing) =>
            [.. guides.Select(guide => hair.AddSpring(guide.ToStrand().Path, start, links, swing))];

        hair.AddFringe(Fringe, Springs([.. Fringe[..3]], 0.6f, 1, new(Stiffness: 2.2f)));
        hair.AddLocks(Hairdo.BothSides(Sides), Springs(Hairdo.BothSides(Sides[1]), 0.5f, 3, new(Stiffness: 0.9f, Gravity: 0.15f)));
        // Shared with the lining below, so that it swings with the locks that cover it.
        SpringChain[] back = Springs(Hairdo.BothSides(Back[1], Back[2], Back[4]), 0.45f, 4, Heavy);
        hair.AddLocks(Hairdo.BothSides(Back), back);
        hair.AddLocks(Hairdo.BothSides(Under), back);
        hair.AddOrnament(HairPins.Build(0xFFFFE08A, lift: 11, (new(36, 142), new(51, 160)), (new(37, 161), new(52, 141))));
        Cowlick.Add(hair, new Spline((0, 198, 8), (-1, 219, 16), (-13, 234, 24), (-31, 233, 28), (-42, 220, 30)), 3.6f);
        foreach (Side side in Side.Both)
        {
            AddTail(hair, side);
        }

        // Row vectors take the matrices from left to right. Scaling first leaves the offset whole;
        // scaling last would shrink 90 to about 68.
        Matrix4x4 tied = Matrix4x4.CreateScale(0.76f) * Matrix4x4.CreateFromYawPitchRoll(0.3f, -0.15f, -0.85f)
            * Matrix4x4.CreateTranslation(90, 170, -4);
        hair.AddOrnament(Bow.Build(Bow.Material("HairRibbon", ribbon), tied, "Head", tails: 0).AddMirrorImage());
        return hair;
    }

    private static HairLock Long(float root, float tip, float y, float lift) =>
        new(root, tip, y, Width: 25, lift) { Curl = -14, Bow = -6, Taper = 150, Bulge = 0.34f, Fall = Flowing };

    private static HairLock Lining(float root, float tip, float y) =>
        new(root, tip, y, Width: 33, Lift: -4) { Curl = -8, Taper = 90, RootDrop = 130, Fall = Flowing };

    /// <summary>
    /// One spring follows the middle line, and the strands take their skin from that line, not from
    /// their own paths, so that the bundle swings as one.
    /// </summary>
    private static void AddTail(Hairdo hair, Side side)
    {
        SpringChain spring = hair.AddSpring(t => side.Of(Tail.At(t)), 0.28f, 4, new Swing(Stiffness: 0.75f));
        foreach ((float degrees, float spread, float length, float width) in TailStrands)
        {
            Vector3 Facing(float t)
            {
                Vector3 direction = Vector3.Normalize(Tail.At(t * length + 0.01f) - Tail.At(t * length - 0.01f));
                Vector2 turn = Oval.At(degrees);
                // For a tail that hangs straight down, the cross product is +X. The side is
                // applied last, so the sums are done for one tail.
                return side.Of(Vector3.UnitZ * turn.Y + Vector3.Cross(Vector3.UnitZ, direction) * turn.X);
            }

            // Strands start at a fifth of their spread and reach all of it at t = 0.6: a spread of
            // 10 gives 2, then 6 at t = 0.3, then 10.
            Vector3 Path(float t) => side.Of(Tail.At(t * length)) + Facing(t) * spread * (0.2f + 0.8f * Curve.Step(0, 0.6f, t));
            var strand = new Strand(Path, Facing, t => width * TailGirth[t]) { Segments = 15, Bulge = 0.5f };
            // Colour goes by place on the tail, so a strand of length 0.7 stops at 328 and matches
            // its neighbours there.
            hair.AddStrand(strand, t => 20 + 440 * t * length, t => spring.SkinAt(side.Of(Tail.At(t * length))));
        }
    }
}
