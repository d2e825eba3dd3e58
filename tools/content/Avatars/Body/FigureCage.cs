namespace Velto.Content.Avatars;

/// <summary>One continuous skin over a figure, from the slices given: the body itself, or a garment cut to go over it.</summary>
internal sealed class FigureCage(Figure figure)
{
    private const int TorsoCorners = 12;
    private const int ArmCorners = 10;
    private const int LegCorners = 8;

    /// <summary>The left armhole's corners among the four shoulder loops, from the top over the front.</summary>
    private static readonly (int Row, int Column)[] Armhole =
        [(0, 3), (0, 2), (1, 2), (2, 2), (3, 2), (3, 3), (3, 4), (2, 4), (1, 4), (0, 4)];

    private readonly Cage _cage = new();
    private int[]? _lowest;

    /// <summary>Continues the torso downwards.</summary>
    public FigureCage Torso(params IEnumerable<Ring> rings)
    {
        foreach (int[] loop in rings.Select(TorsoLoop))
        {
            _lowest = _lowest is null ? loop : _cage.Bridge(_lowest, loop);
        }

        return this;
    }

    /// <summary>Continues the torso through the four shoulder slices, and grows both arms from them.</summary>
    public FigureCage Arms(IEnumerable<Ring> shoulders, ArmRing[] arms, bool hands = false)
    {
        int[][] rows = [.. shoulders.Select(TorsoLoop)];
        foreach (int[] row in rows)
        {
            _lowest = _cage.Bridge(_lowest!, row, quad => row != rows[0] && quad is 2 or 3 or 8 or 9);
        }

        foreach (Side side in Side.Both)
        {
            int[] loop = [.. Armhole.Select(corner => rows[corner.Row][Column(side, corner.Column)])];
            for (int i = 0; i < ArmCorners; i++)
            {
                // The armpit stays with the chest, or lowering the arm would drag it into the ribs.
                float lowness = Curve.Step(0.6f, -1, Oval.At(i * 360f / ArmCorners).Y);
                _cage.Set(loop[i], ArmPoint(side, arms[0], i), Skin.Mix(figure.ArmSkin(side, arms[0].Along), "Chest", 0.75f * lowness));
            }

            foreach (ArmRing ring in arms.Skip(1))
            {
                loop = _cage.Bridge(loop, Loop(ArmCorners, i => _cage.Add(ArmPoint(side, ring, i), figure.ArmSkin(side, ring.Along))));
            }

            if (hands)
            {
                new HandCage(_cage, figure, side).Grow(loop);
            }
        }

        return this;
    }

    /// <summary>Forks the lowest torso slice into two legs, closed at the end.</summary>
    public FigureCage Legs(Ring[] legs)
    {
        int[] hips = _lowest!;
        Vector3 fork = (_cage[hips[0]] + _cage[hips[TorsoCorners / 2]]) / 2 - 45 * Vector3.UnitY;
        int crotch = _cage.Add(fork, "Hips");
        foreach (Side side in Side.Both)
        {
            int[] loop = Loop(LegCorners, i => i < LegCorners - 1 ? hips[Column(side, i)] : crotch);
            foreach (Ring ring in legs)
            {
                Vector3 Point(int i) => ring.At((i - 1) * 45, 2, Cage.Allowance(LegCorners)) + Vector3.UnitX * figure.LegX(ring.Y);
                loop = _cage.Bridge(loop, Loop(LegCorners, i => _cage.Add(side.Of(Point(i)), figure.LegSkin(side, ring.Y))));
            }

            _cage.AddFace(loop);
        }

        return this;
    }

    public Surface Finish(ToonMaterial material, Pattern pattern) => pattern.Wrap(_cage.Subdivide(material));

    private static int[] Loop(int corners, Func<int, int> cornerAt) => [.. Enumerable.Range(0, corners).Select(cornerAt)];

    private static int Column(Side side, int left) => side == Side.Left ? left : (TorsoCorners - left) % TorsoCorners;

    private int[] TorsoLoop(Ring ring) => Loop(TorsoCorners, i =>
    {
        float squareness = float.Lerp(2, 2.4f, Curve.Step(40, 90, ring.HalfWidth));
        Vector3 point = ring.At(i * 360f / TorsoCorners, squareness, Cage.Allowance(TorsoCorners));
        Skin thigh = figure.LegSkin(point.X > 0 ? Side.Left : Side.Right, ring.Y);
        bool onHips = ring.Y < figure.Spine.Hips.Y && Math.Abs(point.X) > 1;
        return _cage.Add(point, onHips ? thigh : figure.TorsoSkin(point.Y));
    });

    private Vector3 ArmPoint(Side side, ArmRing ring, int corner)
    {
        Vector2 oval = Oval.At(corner * 360f / ArmCorners) * Cage.Allowance(ArmCorners);
        return side.Of(figure.OnArm(ring.Along) + new Vector3(0, ring.Rise + oval.Y * ring.Height, oval.X * ring.Depth));
    }
}
