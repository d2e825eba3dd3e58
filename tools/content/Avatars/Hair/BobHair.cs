/*
 * Assembles a bob from a cap, a fringe and layered locks, borrowing the hairline, cap and fringe
 * of the long hair. Locks are described for one side and mirrored when added. Springs are made
 * first from a few guide locks, then handed to the locks that move with them.
 */
namespace Velto.Content.Avatars;

/// <summary>A chin-length bob that turns in at the ends, under the same fringe as <see cref="LongHair"/>.</summary>
internal static class BobHair
{
    /// <summary>
    /// Extra lift by height. It must stay above the lock lists, because static fields initialise in
    /// order and Round reads it while they are built.
    /// </summary>
    private static readonly Curve Bell = new((-45, -2), (0, 9), (50, 7), (110, 0));

    private static readonly HairLock[] Sides =
    [
        new(60, 53, -4, 14, 8) { Curl = -27, Bow = 11, Taper = 100, Twist = 25, Bulge = 0.35f },
        Round(75, 66, -30, 7) with { Width = 20, Twist = 35 },
        Round(92, 88, -36, 5) with { Twist = 25 },
    ];

    private static readonly HairLock[] Back =
        [Round(110, 110, -34, 8), Round(131, 133, -38, 4), Round(151, 153, -34, 8), Round(171, 172, -38, 5)];

    public static Hairdo Build(HairColours colours)
    {
        var hair = new Hairdo(colours, length: 330);
        hair.AddCap(LongHair.Hairline, LongHair.CapFall);
        SpringChain[] Springs(HairLock[] guides, int links) =>
            [.. guides.Select(guide => hair.AddSpring(guide.ToStrand().Path, 0.58f, links, new Swing(Stiffness: 1.7f)))];

        hair.AddFringe(LongHair.Fringe, Springs(LongHair.Fringe[..3], 1));
        SpringChain[] springs = Springs(Hairdo.BothSides(Sides[1], Back[0], Back[2]), 2);
        hair.AddLocks(Hairdo.BothSides([.. Sides, .. Back]), springs);
        // The lining shares the outer locks' springs, so both layers swing together.
        hair.AddLocks(Hairdo.BothSides([.. Back.Select(Lining)]), springs);
        return hair;
    }

    private static HairLock Round(float root, float tip, float y, float lift) =>
        new(root, tip, y, Width: 24, lift) { Curl = -26, Bow = 4, Taper = 80, Bulge = 0.34f, Fall = Bell };

    /// <summary>
    /// The negative lift puts it in the darkest layer.
    /// </summary>
    private static HairLock Lining(HairLock above) =>
        above with { RootAngle = above.RootAngle - 10, TipAngle = above.TipAngle - 10, TipY = -26, Lift = -4, RootDrop = 130 };
}
