/*
 * Builds short hair from tables of locks in one Hairdo: a cap, then fringe, sides, back, crown and
 * a cowlick. Sides and back are written for one side and mirrored, while the uneven fringe and
 * crown are listed whole. Springs traced along chosen locks swing the layers below, and the crown
 * keeps still with the head.
 */
namespace Velto.Content.Avatars;

/// <summary>Short, tousled hair in three layers, with a fringe swept to one side.</summary>
internal static class ShortHair
{
    private static readonly Curve Hairline = new((0, 140), (50, 128), (72, 76), (98, 64), (118, 30), (180, 12));
    private static readonly Curve CapFall = new((10, -38), (40, -19), (70, -6), (100, 0));
    private static readonly Curve Nape = new((-10, -34), (20, -21), (60, -6), (100, 0), (110, 0));

    /// <summary>
    /// Build makes springs from the first three, so their places count. The locks with lift 2 get
    /// the shaded paint column.
    /// </summary>
    private static readonly HairLock[] Fringe =
    [
        new(18, -6, 60, 17, 11) { Curl = -14, Bow = 6, Taper = 85 },
        new(-16, -43, 68, 18, 11) { Curl = -9, Bow = -4, Taper = 85 },
        new(36, 42, 70, 17, 10) { Curl = -11, Bow = 8, Taper = 80 },
        new(0, -24, 75, 17, 7) { Curl = -8, Bow = 1 },
        new(-40, -57, 48, 17, 6) { Curl = -9, Bow = -7, Taper = 85 },
        new(26, 14, 79, 13, 6) { Curl = -7, Bow = 6, Taper = 60 },
        new(52, 57, 48, 17, 6) { Curl = -9, Bow = 7, Taper = 85 },
        new(30, 30, 92, 15, 2) { Taper = 50, RootDrop = 50 },
        new(4, -12, 86, 14, 2) { Curl = -3, Taper = 50, RootDrop = 50 },
        new(-20, -34, 86, 15, 2) { Curl = -3, Taper = 50, RootDrop = 50 },
    ];

    private static readonly HairLock[] Sides =
    [
        new(68, 68, 18, 14, 4) { Curl = -11, Bow = 8, Twist = 20, Bulge = 0.4f },
        new(76, 88, 52, 19, 7) { Curl = 9, Bow = -5, Twist = 25, Bulge = 0.45f },
        new(98, 112, 34, 21, 4) { Curl = 8, Bow = -4, Twist = 20, Bulge = 0.45f },
    ];

    /// <summary>
    /// The lifts are all 2 or less, so the whole back is painted as shaded.
    /// </summary>
    private static readonly HairLock[] Back =
    [
        new(112, 118, 0, 21, 1) { Curl = 8, Fall = Nape, RootDrop = 110, Bulge = 0.4f },
        new(138, 146, -10, 22, 2) { Curl = 12, Fall = Nape, RootDrop = 110, Bulge = 0.4f },
        new(166, 172, -16, 23, 1) { Curl = 10, Fall = Nape, RootDrop = 110 },
    ];

    /// <summary>
    /// A template whose zeros are replaced by each row of Crown. A row needs a lift above 2, or
    /// AddLocks would give it the shaded column, which has no shine.
    /// </summary>
    private static readonly HairLock CrownLock = new(0, 0, 0, Width: 24, 0) { Bow = -4, Taper = 90, Bulge = 0.42f, Fall = Nape };

    /// <summary>The top layer whirls round the crown and flicks out at uneven lengths, which keeps it from looking tiled.</summary>
    private static readonly HairLock[] Crown =
    [
        .. new (float Root, float Tip, float Y, float Lift, float Curl)[]
        {
            (48, 72, 92, 12, 10), (80, 98, 112, 13, 17), (104, 124, 70, 10, 12), (126, 140, 28, 6, 8), (146, 164, 52, 11, 8),
            (170, 184, 18, 6, 6), (190, 208, 62, 12, 10), (214, 222, 26, 6, 8), (240, 236, 74, 10, 13), (270, 258, 102, 13, 16),
            (312, 286, 98, 13, 12), (350, 312, 128, 15, 8), (290, 268, 150, 14, 14), (70, 92, 158, 14, 12),
        }.Select(row => CrownLock with { RootAngle = row.Root, TipAngle = row.Tip, TipY = row.Y, Lift = row.Lift, Curl = row.Curl }),
    ];

    public static Hairdo Build(HairColours colours)
    {
        var hair = new Hairdo(colours, length: 290);
        hair.AddCap(Hairline, CapFall);
        // Each chain covers the last 45 per cent of its guide, with points at t = 0.55, 0.775 and
        // 1.
        SpringChain[] Springs(params HairLock[] guides) =>
            [.. guides.Select(guide => hair.AddSpring(guide.ToStrand().Path, 0.55f, 2, new Swing(Stiffness: 2)))];

        hair.AddFringe(Fringe, Springs(Fringe[..3]));
        hair.AddLocks(Hairdo.BothSides(Sides), Springs(Hairdo.BothSides(Sides[1])));
        hair.AddLocks(Hairdo.BothSides(Back), Springs(Hairdo.BothSides(Back[1])));
        // The crown's root angles already run round the head, from 48 to 350, so mirroring would
        // double the locks.
        hair.AddLocks(Crown, []);
        Cowlick.Add(hair, new Spline((0, 198, -10), (3, 216, -10), (14, 228, -8), (34, 230, -4)), 5);
        return hair;
    }
}
