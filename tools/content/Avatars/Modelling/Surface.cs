/*
 * Holds a growing triangle mesh and the operations that build and reshape it. Triangles refer to
 * vertices by index, so vertices are only appended or replaced in place, and leaving some out
 * means building a new surface through From. Append, AddGrid and the methods that move or mirror
 * vertices alter this surface and return it for chaining, whereas Without leaves it as it was.
 * AreaNormal serves both to turn a grid's triangles outward and to rebuild normals.
 */
namespace Velto.Content.Avatars;

/// <summary>Indexed triangles of one material.</summary>
internal sealed class Surface(ToonMaterial material)
{
    public ToonMaterial Material => material;

    public List<Vertex> Vertices { get; } = [];

    public List<(int A, int B, int C)> Triangles { get; } = [];

    /// <summary>Builds a surface from loose triangles, sharing the vertices that are equal.</summary>
    public static Surface From(ToonMaterial material, IEnumerable<Vertex[]> triangles)
    {
        var surface = new Surface(material);
        var known = new Dictionary<Vertex, int>();
        // Vertices are shared only when position, normal, texture place and skin all agree. Skin
        // has no equality of its own, so it must be the same instance, not just the same weights.
        int IndexOf(Vertex vertex) => known.TryGetValue(vertex, out int index) ? index : known[vertex] = surface.Add(vertex);
        surface.Triangles.AddRange(triangles.Select(corners => (IndexOf(corners[0]), IndexOf(corners[1]), IndexOf(corners[2]))));
        return surface;
    }

    public IEnumerable<Vertex[]> Corners() => Triangles.Select(t => new[] { Vertices[t.A], Vertices[t.B], Vertices[t.C] });

    public int Add(Vertex vertex)
    {
        Vertices.Add(vertex);
        return Vertices.Count - 1;
    }

    /// <summary>Adds a quad whose corners run anticlockwise as seen from outside.</summary>
    public void AddQuad(int a, int b, int c, int d) => Triangles.AddRange([(a, b, c), (a, c, d)]);

    /// <summary>Adds a sheet of quads over (0..1, 0..1), facing the way its normals point.</summary>
    public Surface AddGrid(int columns, int rows, Func<float, float, Vertex> vertexAt)
    {
        int firstTriangle = Triangles.Count;
        for (int row = 0; row <= rows; row++)
        {
            for (int column = 0; column <= columns; column++)
            {
                int corner = Add(vertexAt(column / (float)columns, row / (float)rows));
                if (row > 0 && column > 0)
                {
                    // Joins the new vertex to the one in the row before, that one's left neighbour
                    // and its own left neighbour. With 3 columns a row has 4 vertices, so corner 5
                    // makes the quad 5, 1, 0, 4.
                    AddQuad(corner, corner - columns - 1, corner - columns - 2, corner - 1);
                }
            }
        }

        // The winding depends on how the callback lays out the sheet, so it is checked against the
        // given normals over the whole grid, larger triangles counting more. A negative sum flips
        // just the triangles added here.
        if (Triangles.Skip(firstTriangle).Sum(t => Vector3.Dot(AreaNormal(t), Vertices[t.A].Normal)) < 0)
        {
            for (int i = firstTriangle; i < Triangles.Count; i++)
            {
                Triangles[i] = (Triangles[i].A, Triangles[i].C, Triangles[i].B);
            }
        }

        return this;
    }

    public Surface Append(Surface other)
    {
        // The other surface's indices start at 0, so they shift by the count taken before its
        // vertices go in: after 100 vertices, (0, 1, 2) becomes (100, 101, 102).
        int first = Vertices.Count;
        Vertices.AddRange(other.Vertices);
        Triangles.AddRange(other.Triangles.Select(t => (t.A + first, t.B + first, t.C + first)));
        return this;
    }

    /// <summary>Adds the mirror image of everything so far.</summary>
    public Surface AddMirrorImage()
    {
        var image = new Surface(material);
        image.Vertices.AddRange(Vertices.Select(vertex => vertex.Mirrored()));
        // Mirroring reverses the turn of a triangle, so two corners swap to keep it facing
        // outward.
        image.Triangles.AddRange(Triangles.Select(t => (t.A, t.C, t.B)));
        return Append(image);
    }

    public Surface Change(Func<Vertex, Vertex> change)
    {
        for (int i = 0; i < Vertices.Count; i++)
        {
            Vertices[i] = change(Vertices[i]);
        }

        return this;
    }

    /// <summary>
    /// Leaves the normals as they were; SmoothNormals takes new ones from the moved triangles.
    /// </summary>
    public Surface Move(Func<Vector3, Vector3> move) => Change(vertex => vertex with { Position = move(vertex.Position) });

    /// <summary>A copy without the triangles that lie wholly in the given region.</summary>
    public Surface Without(Func<Vector3, bool> region) =>
        From(material, Corners().Where(corners => !corners.All(corner => region(corner.Position))));

    /// <summary>Takes the normals from the triangles, smooth across texture seams too.</summary>
    public Surface SmoothNormals()
    {
        // Rounds to steps of 0.05, so that vertices split by a texture seam meet under one key:
        // 1.01 and 1.02 both give 20. Adding zero turns -0 into 0.
        static Vector3 Place(Vertex vertex) => Vector3.Round(vertex.Position * 20) + Vector3.Zero;
        var sums = new Dictionary<Vector3, Vector3>();
        foreach (var triangle in Triangles)
        {
            foreach (int corner in (int[])[triangle.A, triangle.B, triangle.C])
            {
                sums[Place(Vertices[corner])] = sums.GetValueOrDefault(Place(Vertices[corner])) + AreaNormal(triangle);
            }
        }

        // A vertex that no triangle uses, or whose triangles cancel out, has no direction to take
        // and keeps its normal.
        return Change(vertex => sums.GetValueOrDefault(Place(vertex)) is var sum && sum.Length() > 1e-6f
            ? vertex with { Normal = Vector3.Normalize(sum) }
            : vertex);
    }

    /// <summary>
    /// Its length is twice the triangle's area, which weights sums by size.
    /// </summary>
    private Vector3 AreaNormal((int A, int B, int C) t) =>
        Vector3.Cross(Vertices[t.B].Position - Vertices[t.A].Position, Vertices[t.C].Position - Vertices[t.A].Position);
}
