/*
 * Builds layered hair with an off-centre parting from tables of locks, collected in one Hairdo.
 * The fringe and sides get springs traced along some of their own locks, while the back and top
 * keep still with the head. On request a swinging tail is hung from the nape. Top locks take the
 * paint columns in turn, so the order of tables and calls affects their shine.
 */
namespace Velto.Content.Avatars;

/// <summary>Smooth, layered hair with a parting beside the middle, from which the fringe falls away like curtains.</summary>
internal static class PartedHair
{
    private static readonly Curve Hairline = new((0, 142), (45, 126), (72, 76), (98, 60), (118, 26), (180, 8));
    private static readonly Curve CapFall = new((6, -38), (40, -18), (70, -6), (100, 0));
    private static readonly Curve Nape = new((-30, -34), (-5, -30), (25, -16), (60, -3), (100, 1), (110, 0));

    /// <summary>
    /// The parting lies between roots 11 and 22: locks rooted up to 11 sweep to lower angles, those
    /// from 22 to higher ones, and the low one at 16 hangs in the gap. Build takes the first four
    /// as spring guides, so new locks belong after them.
    /// </summary>
    private static readonly HairLock[] Fringe =
    [
        new(4, -34, 70, 20, 15) { Curl = -15, Bow = 10, Taper = 90, Bulge = 0.32f },
        new(29, 54, 66, 19, 15) { Curl = -14, Bow = -9, Taper = 90, Bulge = 0.32f },
        new(-20, -60, 56, 23, 13) { Curl = -6, Bow = 2, Taper = 95, Bulge = 0.32f },
        new(11, -4, 64, 12, 10) { Curl = -13, Bow = 11, Taper = 95 },
        new(22, 33, 82, 12, 10) { Curl = -11, Bow = -8, Taper = 75 },
        new(-44, -68, 42, 22, 8) { Curl = -4, Bow = -2, Taper = 90, Bulge = 0.35f },
        new(52, 69, 44, 23, 10) { Curl = -3, Bow = -1, Taper = 90, Bulge = 0.35f },
        new(-6, -19, 84, 19, 4) { Curl = -5, Bow = 4, Taper = 55, RootDrop = 40 },
        new(-28, -48, 66, 20, 4) { Curl = -6, Bow = 2, Taper = 60, RootDrop = 40 },
        new(38, 49, 80, 18, 4) { Curl = -5, Bow = -3, Taper = 50, RootDrop = 40 },
        new(16, 17, 104, 15, 2) { Curl = -3, Taper = 36, RootDrop = 30 },
    ];

    private static readonly HairLock[] Sides =
    [
        new(70, 66, 10, 12, 2) { Curl = -12, Bow = 8, Twist = 20, Bulge = 0.4f },
        new(72, 88, 46, 21, 7) { Curl = 5, Twist = 25, Taper = 85, Bulge = 0.45f },
        new(96, 108, 34, 23, 5) { Curl = 3, Twist = 15, Taper = 85, Bulge = 0.45f },
    ];

    private static readonly HairLock[] Back =
    [
        Layer(120, 128, 32, 9), Layer(146, 152, 22, 6), Layer(169, 174, 26, 10),
        Lining(112, 118, -6), Lining(138, 142, -18), Lining(166, 170, -22),
    ];

    /// <summary>A short top layer whose ends lift off the head, so that the outline is not that of a helmet.</summary>
    private static readonly HairLock[] Top =
    [
        Loose(-48, -84, 92, 14, 12), Loose(-72, -104, 132, 15, 11), Loose(-106, -126, 78, 12, 10), Loose(-150, -164, 92, 13, 7),
        Loose(60, 88, 86, 14, 12), Loose(84, 108, 124, 15, 11), Loose(120, 136, 76, 12, 10), Loose(160, 166, 100, 13, 7),
    ];

    private static readonly Spline Tail = new((0, 40, -84), (0, 30, -112), (0, -10, -124), (0, -70, -132), (0, -140, -134));
    /// <summary>
    /// Six even keys: the tail pinches to half its width at t = 0.2 and is full at 0.6.
    /// </summary>
    private static readonly Curve TailGirth = Curve.Even(0.7f, 0.5f, 0.95f, 1, 0.65f, 0.01f);

    /// <param name="colours">What to paint it with.</param>
    /// <param name="tied">Adds a tail from the nape.</param>
    public static Hairdo Build(HairColours colours, bool tied)
    {
        // The tip colour starts at a drop of 135 and is complete at 285. The tail is painted from
        // 130 to 290, so it shows the whole change.
        var hair = new Hairdo(colours, length: 300);
        hair.AddCap(Hairline, CapFall);
        SpringChain[] Springs(params HairLock[] guides) =>
            [.. guides.Select(guide => hair.AddSpring(guide.ToStrand().Path, 0.55f, 2, new Swing(Stiffness: 1.9f)))];

        hair.AddFringe(Fringe, Springs(Fringe[..4]));
        hair.AddLocks(Hairdo.BothSides(Sides), Springs(Hairdo.BothSides(Sides[1])));
        // With no springs to choose from, MinBy returns null and AddLocks skins these to the head
        // alone.
        hair.AddLocks(Hairdo.BothSides(Back), []);
        hair.AddLocks(Top, []);
        if (tied)
        {
            AddTail(hair);
        }

        return hair;
    }

    private static HairLock Loose(float root, float tip, float y, float lift, float curl) =>
        new(root, tip, y, Width: 24, lift) { Curl = curl, Taper = 90, Bulge = 0.42f };

    private static HairLock Layer(float root, float tip, float y, float lift) =>
        new(root, tip, y, Width: 26, lift) { Curl = 2, Taper = 90, Bulge = 0.38f, Fall = Nape };

    /// <summary>
    /// Lift 1 is within the limit of 2 for the shaded paint column, so these come out darker than
    /// the Layer locks.
    /// </summary>
    private static HairLock Lining(float root, float tip, float y) =>
        new(root, tip, y, Width: 22, Lift: 1) { Curl = 14, RootDrop = 120, Bulge = 0.4f, Fall = Nape };

    private static void AddTail(Hairdo hair)
    {
        SpringChain spring = hair.AddSpring(Tail.At, 0.25f, 3, new Swing(Stiffness: 0.8f, Radius: 30));
        foreach (float degrees in (float[])[180, 60, 300])
        {
            Vector3 facing = new(Oval.At(degrees).X, 0.3f, Oval.At(degrees).Y);
            // Girth scales both offset and width, so the strands draw together where the tail
            // narrows: at t = 0.2 they sit about 3 mm out and are 8.5 wide.
            var strand = new Strand(t => Tail.At(t) + facing * 6 * TailGirth[t], _ => facing, t => 17 * TailGirth[t]) { Bulge = 0.6f };
            hair.AddStrand(strand, t => 130 + 160 * t, t => spring.SkinAt(Tail.At(t)));
        }
    }
}
