namespace Velto.Content.Avatars;

/// <summary>A hair style being put together, lock by lock, in millimetres from the head bone.</summary>
internal sealed class Hairdo
{
    private readonly HairPaint _paint;
    private readonly Surface _hair;
    private readonly List<Surface> _ornaments = [];
    private readonly List<SpringChain> _springs = [];
    private readonly List<Vector2[]> _fringe = [];
    private int _strands;

    /// <param name="colours">What to paint it with.</param>
    /// <param name="length">The drop at which the colour has fully turned to that of the tips.</param>
    public Hairdo(HairColours colours, float length)
    {
        _paint = new HairPaint(colours, length);
        _hair = new Surface(_paint.Material());
    }

    /// <summary>The front view of each lock of the fringe.</summary>
    public IEnumerable<Vector2[]> Fringe => _fringe;

    public static HairLock[] BothSides(params HairLock[] left) => [.. left, .. left.Select(hairLock => hairLock.Mirrored())];

    /// <summary>Covers the scalp down to a hairline, given as height by angle, so that no skin shows between the locks.</summary>
    public void AddCap(Curve hairline, Curve fall) => _hair.AddGrid(20, 8, (around, down) =>
    {
        // The last row turns in to the skull, so that nobody can look up under the cap.
        float angle = (around - 0.5f) * 360, drop = Math.Min(down * 8 / 7, 1) * HairShell.DropAt(hairline[Math.Abs(angle)]);
        Vector3 point = HairShell.At(angle, drop, fall[HairShell.At(0, drop, 0).Y] - (down < 1 ? 3 : 45));
        return new Vertex(point, HairShell.Normal(angle, drop), _paint.Uv(HairPaint.Inner, 0.4f, drop), "Head");
    });

    /// <summary>Adds a spring along a path, from <paramref name="start"/> to its end.</summary>
    public SpringChain AddSpring(Func<float, Vector3> path, float start, int links, Swing swing)
    {
        Vector3[] points = [.. Enumerable.Range(0, links + 1).Select(i => path(float.Lerp(start, 1, i / (float)links)))];
        _springs.Add(new SpringChain($"Hair{_springs.Count}", "Head", points, swing));
        return _springs[^1];
    }

    /// <summary>Adds locks that each swing with the nearest of the given springs, or keep still without any.</summary>
    public void AddLocks(IEnumerable<HairLock> locks, SpringChain[] springs)
    {
        foreach (HairLock hairLock in locks)
        {
            Strand strand = hairLock.ToStrand();
            SpringChain? spring = springs.MinBy(chain => chain.Points.Min(point => Vector3.Distance(point, strand.Path(0.9f))));
            int? column = hairLock.Lift switch { < 0 => HairPaint.Inner, <= 2 => HairPaint.Shaded, _ => null };
            AddStrand(strand, hairLock.Drop, t => spring?.SkinAt(strand.Path(t)) ?? "Head", column);
        }
    }

    /// <summary>Adds locks that also throw a shadow on the forehead.</summary>
    public void AddFringe(HairLock[] locks, SpringChain[] springs)
    {
        AddLocks(locks, springs);
        foreach (Strand strand in locks.Select(hairLock => hairLock.ToStrand()))
        {
            IEnumerable<Vector2> Edge(float side) => Enumerable.Range(8, 17).Select(i => i / 24f)
                .Select(t => (strand.Path(t) + strand.Across(t) * strand.Width(t) * side).AsVector2());
            _fringe.Add([.. Edge(1), .. Edge(-1).Reverse()]);
        }
    }

    /// <summary>Adds hair that leaves the shell, such as a tail. <paramref name="dropAt"/> picks its colours along the way.</summary>
    public void AddStrand(Strand strand, Func<float, float> dropAt, Func<float, Skin> skinAt, int? column = null)
    {
        int painted = column ?? _strands++ % HairPaint.Shaded;
        (strand with { Uv = (around, t) => _paint.Uv(painted, around, dropAt(t)) }).AddTo(_hair, skinAt);
    }

    public void AddOrnament(Surface ornament) => _ornaments.Add(ornament);

    public AvatarMesh ToMesh(Figure figure) =>
        new("Hair", [.. _ornaments.Prepend(_hair).Select(part => new Surface(part.Material).Append(part).Move(figure.OnHead))])
        {
            Springs = [.. _springs.Select(chain => chain with { Points = [.. chain.Points.Select(figure.OnHead)] })],
        };
}
