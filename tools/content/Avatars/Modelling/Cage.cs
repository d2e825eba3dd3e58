namespace Velto.Content.Avatars;

/// <summary>A coarse net of quads, grown loop by loop and then rounded off by subdivision.</summary>
internal sealed class Cage
{
    private readonly List<(Vector3 Position, Skin Skin)> _points = [];
    private readonly List<int[]> _faces = [];
    private readonly HashSet<(int From, int To)> _edges = [];

    /// <summary>How much larger a loop must be drawn so that it has the wanted size after subdivision.</summary>
    public static float Allowance(int corners) => 4 / (3 + MathF.Cos(MathF.Tau / corners));

    public Vector3 this[int point] => _points[point].Position;

    public int Add(Vector3 position, Skin skin)
    {
        _points.Add((position, skin));
        return _points.Count - 1;
    }

    public void Set(int point, Vector3 position, Skin skin) => _points[point] = (position, skin);

    /// <summary>Adds a face, turned to agree with its neighbours. The very first runs anticlockwise as seen from outside.</summary>
    public void AddFace(params int[] corners)
    {
        int[] face = EdgesOf(corners).Any(_edges.Contains) ? [.. Enumerable.Reverse(corners)] : corners;
        _edges.UnionWith(EdgesOf(face));
        _faces.Add(face);
    }

    /// <summary>Joins two loops of the same length, leaving out the quads that <paramref name="skip"/> names. Returns the second.</summary>
    public int[] Bridge(int[] from, int[] to, Func<int, bool>? skip = null)
    {
        foreach (int i in Enumerable.Range(0, from.Length).Where(i => skip?.Invoke(i) != true))
        {
            int next = (i + 1) % from.Length;
            AddFace(from[i], to[i], to[next], from[next]);
        }

        return to;
    }

    /// <summary>One round of Catmull-Clark subdivision, of the bone weights too. The result has no texture coordinates yet.</summary>
    public Surface Subdivide(ToonMaterial material)
    {
        ILookup<(int, int), int[]> facesAt = _faces.SelectMany(face => EdgesOf(face).Select(edge => (Edge: Sorted(edge), Face: face)))
            .ToLookup(pair => pair.Edge, pair => pair.Face);
        ILookup<int, int> neighbours = facesAt.SelectMany(edge => new[] { edge.Key, (edge.Key.Item2, edge.Key.Item1) })
            .ToLookup(edge => edge.Item1, edge => edge.Item2);
        var surface = new Surface(material);
        var edgePoints = facesAt.ToDictionary(edge => edge.Key, edge => surface.Add(Average(EdgeShares(edge.Key, [.. edge]))));
        var corners = neighbours.ToDictionary(point => point.Key, point => surface.Add(Average(CornerShares(point, facesAt))));
        foreach (int[] face in _faces)
        {
            int centre = surface.Add(Average(Spread(face, 1)));
            int[] middles = [.. EdgesOf(face).Select(edge => edgePoints[Sorted(edge)])];
            for (int i = 0; i < face.Length; i++)
            {
                surface.AddQuad(corners[face[i]], middles[i], centre, middles[(i + face.Length - 1) % face.Length]);
            }
        }

        return surface.SmoothNormals();
    }

    private static IEnumerable<(int, float)> EdgeShares((int A, int B) edge, int[][] faces) =>
        Spread([edge.A, edge.B], 2).Concat(faces.Length == 2 ? faces.SelectMany(face => Spread(face, 1)) : []);

    private static IEnumerable<(int, float)> CornerShares(IGrouping<int, int> neighbours, ILookup<(int, int), int[]> facesAt)
    {
        int point = neighbours.Key, count = neighbours.Count();
        int[] border = [.. neighbours.Where(other => facesAt[Sorted((point, other))].Count() == 1)];
        if (border.Length > 0)
        {
            return Spread(border, 2).Append((point, 6));
        }

        IEnumerable<int[]> faces = neighbours.SelectMany(other => facesAt[Sorted((point, other))]).Distinct();
        return faces.SelectMany(face => Spread(face, 1f / count)).Concat(Spread([.. neighbours], 1)).Append((point, count - 2));
    }

    private static IEnumerable<(int, float)> Spread(int[] points, float total) => points.Select(point => (point, total / points.Length));

    private static IEnumerable<(int, int)> EdgesOf(int[] face) => face.Select((corner, i) => (corner, face[(i + 1) % face.Length]));

    private static (int, int) Sorted((int A, int B) edge) => (Math.Min(edge.A, edge.B), Math.Max(edge.A, edge.B));

    private Vertex Average(IEnumerable<(int Point, float Share)> shares)
    {
        var all = shares.ToList();
        Vector3 sum = all.Aggregate(Vector3.Zero, (total, part) => total + this[part.Point] * part.Share);
        Skin skin = Skin.Blend(all.Select(part => (_points[part.Point].Skin, part.Share)));
        return new Vertex(sum / all.Sum(part => part.Share), Vector3.UnitY, Vector2.Zero, skin);
    }
}
