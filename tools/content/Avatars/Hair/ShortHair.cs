namespace Velto.Content.Avatars;

/// <summary>Short, tousled hair in three layers, with a fringe swept to one side.</summary>
internal static class ShortHair
{
    private static readonly Curve Hairline = new((0, 140), (50, 128), (72, 80), (98, 72), (125, 30), (180, 8));
    private static readonly Curve Nape = new((-10, -40), (20, -26), (60, -9), (100, 0), (110, 0));

    private static readonly HairLock[] Fringe =
    [
        new(12, -5, 62, 15, 10) { Curl = -12, Bow = 5, Taper = 80 },
        new(-4, -22, 79, 15, 7) { Curl = -7, Bow = -1, Taper = 75 },
        new(-22, -41, 76, 16, 10) { Curl = -8, Bow = -3, Taper = 80 },
        new(-42, -56, 58, 15, 6) { Curl = -8, Bow = -5, Taper = 80 },
        new(24, 14, 86, 11, 5) { Curl = -6, Bow = 5 },
        new(34, 39, 80, 14, 10) { Curl = -9, Bow = 5, Taper = 75 },
        new(48, 56, 58, 15, 6) { Curl = -8, Bow = 5, Taper = 80 },
        new(26, 27, 102, 14, 1),
        new(2, -11, 92, 13, 2) { Curl = -3 },
        new(-20, -31, 94, 13, 2) { Curl = -3 },
        new(16, 4, 74, 3, 14) { Curl = -13, Bow = 6, RootDrop = 40 },
    ];

    private static readonly HairLock[] Sides =
    [
        new(66, 66, 20, 13, 3) { Curl = -4, Bow = 7, Fall = Nape },
        new(82, 84, 62, 17, 6) { Curl = 3 },
        new(100, 106, 52, 18, 5) { Curl = 5 },
    ];

    private static readonly HairLock[] Back =
    [
        new(116, 118, 4, 18, 1) { Curl = 12, Fall = Nape, RootDrop = 90 },
        new(140, 140, -8, 20, 2) { Curl = 13, Fall = Nape, RootDrop = 90 },
        new(166, 168, -14, 21, 1) { Curl = 12, Fall = Nape, RootDrop = 90 },
        new(122, 128, 42, 20, 7) { Curl = 8, Fall = Nape },
        new(146, 152, 32, 21, 6) { Curl = 9, Fall = Nape },
        new(170, 176, 28, 20, 8) { Curl = 7, Fall = Nape },
    ];

    private static readonly HairLock[] Crown =
    [
        new(42, 62, 116, 18, 12) { Curl = 5 },
        new(-36, -58, 120, 18, 13) { Curl = 5 },
        new(10, -14, 128, 17, 13) { Curl = 3 },
        .. Hairdo.BothSides(
            new(74, 90, 104, 20, 11) { Curl = 11 },
            new(108, 116, 96, 21, 12) { Curl = 9 },
            new(138, 146, 92, 21, 12) { Curl = 10 },
            new(166, 170, 98, 20, 13) { Curl = 8 },
            new(88, 100, 160, 19, 12) { Curl = 11, Taper = 50 }),
    ];

    public static Hairdo Build(HairColours colours)
    {
        var hair = new Hairdo(colours, length: 290);
        hair.AddCap(Hairline, Nape);
        SpringChain[] Springs(params HairLock[] guides) => [.. guides.Select(guide => hair.AddSpring(guide.ToStrand().Path, 0.55f, 2, 2))];

        hair.AddFringe(Fringe, Springs(Fringe[0], Fringe[2], Fringe[5]));
        hair.AddFringe(Hairdo.BothSides(Sides), Springs(Hairdo.BothSides(Sides[1])));
        hair.AddLocks(Hairdo.BothSides(Back), Springs(Hairdo.BothSides(Back[4])));
        hair.AddLocks(Crown, []);
        Cowlick.Add(hair, new Spline((2, 198, -16), (6, 218, -18), (18, 231, -20), (36, 233, -22)), 6);
        Cowlick.Add(hair, new Spline((0, 198, -22), (-5, 214, -27), (-16, 223, -33), (-28, 224, -38)), 5);
        return hair;
    }
}
