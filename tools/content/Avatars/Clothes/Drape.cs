namespace Velto.Content.Avatars;

/// <summary>Lays collars, lapels and ties on a garment, with the garment's own weights so that they move as one.</summary>
internal sealed class Drape(Surface garment)
{
    /// <summary>A point must be given within this many millimetres of the garment.</summary>
    private const float Reach = 70;

    /// <summary>Across a flap: up from the cloth at one edge, over, and down again at the other.</summary>
    private static readonly (float Across, float Lift)[] Section =
        [(0, -1.2f), (0.02f, 1.2f), (0.25f, 1.2f), (0.5f, 1.1f), (0.75f, 1), (0.98f, 1), (1, 0.45f)];

    private readonly Vertex[][] _triangles = [.. garment.Corners()];

    /// <summary>The point of the garment nearest to <paramref name="point"/>, raised along its normal.</summary>
    public Vertex At(Vector3 point, float lift = 0)
    {
        static Vector3 Mixed(Vector3 shares, Vector3 a, Vector3 b, Vector3 c) => a * shares.X + b * shares.Y + c * shares.Z;
        Vector3 Nearest(Vertex[] t) => Mixed(Shares(t, point), t[0].Position, t[1].Position, t[2].Position);

        Vertex[] hit = _triangles.Where(triangle => Vector3.Distance(triangle[0].Position, point) < Reach)
            .MinBy(triangle => Vector3.DistanceSquared(Nearest(triangle), point))!;
        Vector3 shares = Shares(hit, point);
        Vector3 normal = Vector3.Normalize(Mixed(shares, hit[0].Normal, hit[1].Normal, hit[2].Normal));
        Skin skin = Skin.Blend(hit.Select((corner, i) => (corner.Skin, shares[i])));
        return new Vertex(Nearest(hit) + normal * lift, normal, Vector2.Zero, skin);
    }

    /// <summary>
    /// A flap of cloth between two edges on the left, with its mirror image. The texture's top lies along the outer edge and
    /// its height is 100 mm, so trims keep their width however the flap narrows.
    /// </summary>
    public Surface Flap(ToonMaterial material, Func<float, Vector3> inner, Func<float, Vector3> outer, int segments, float lift)
    {
        Vector3[] rim = [.. Enumerable.Range(0, 201).Select(i => At(outer(i / 200f)).Position)];
        return new Surface(material).AddGrid(segments, Section.Length - 1, (along, row) =>
        {
            (float across, float height) = Section.At(row);
            Vertex vertex = At(Vector3.Lerp(inner(along), outer(along), across));
            float fromRim = rim.Min(point => Vector3.Distance(point, vertex.Position));
            Vector3 raised = vertex.Position + vertex.Normal * lift * height;

            // Points near the middle snap onto it, so that no crack opens between the two halves.
            return vertex with { Position = raised with { X = raised.X < 1.5f ? 0 : raised.X }, Uv = new(along, fromRim / 100) };
        }).AddMirrorImage().SmoothNormals();
    }

    /// <summary>The corners' shares in the point of a triangle that is nearest to <paramref name="point"/>.</summary>
    private static Vector3 Shares(Vertex[] triangle, Vector3 point)
    {
        Vector3 a = triangle[0].Position - point, b = triangle[1].Position - point, c = triangle[2].Position - point;
        Vector3 normal = Vector3.Cross(b - a, c - a);
        float Area(Vector3 from, Vector3 to) => Vector3.Dot(Vector3.Cross(from, to), normal);
        float Foot(Vector3 from, Vector3 to) => Math.Clamp(Vector3.Dot(from, from - to) / Vector3.DistanceSquared(from, to), 0, 1);

        // A negative area means that the point lies beyond the edge opposite that corner.
        Vector3 areas = new(Area(b, c), Area(c, a), Area(a, b));
        return areas.X < 0 ? Vector3.Lerp(Vector3.UnitY, Vector3.UnitZ, Foot(b, c))
            : areas.Y < 0 ? Vector3.Lerp(Vector3.UnitZ, Vector3.UnitX, Foot(c, a))
            : areas.Z < 0 ? Vector3.Lerp(Vector3.UnitX, Vector3.UnitY, Foot(a, b))
            : areas / Vector3.Sum(areas);
    }
}
