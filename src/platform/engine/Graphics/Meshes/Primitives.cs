/*
 * Builds the quad, cube and sphere once, in static initialisers, and lets Create show any mesh in
 * a new object. Squares lays out one or more flat faces, so the quad and the cube share it, while
 * MakeSphere walks a grid of rings and segments. Both wind their triangles clockwise as seen from
 * outside, as Mesh requires.
 */
namespace Velto.Engine;

/// <summary>Built-in shapes, one metre across and centred on the origin. The meshes are shared: copy one before changing it.</summary>
public static class Primitives
{
    /// <summary>
    /// Stays above Cube, because static initialisers run in textual order and Cube's would
    /// otherwise read null here.
    /// </summary>
    private static readonly Vector3[] Axes = [Vector3.UnitX, Vector3.UnitY, Vector3.UnitZ];

    /// <summary>Faces -z, towards a camera that is not turned.</summary>
    public static Mesh Quad { get; } = Squares("Quad", [-Vector3.UnitZ], 0);

    public static Mesh Cube { get; } = Squares("Cube", [.. Axes, .. Axes.Select(axis => -axis)], 0.5f);

    public static Mesh Sphere { get; } = MakeSphere(24, 16);

    /// <summary>A new scene object that shows the mesh, in plain white unless a material is given.</summary>
    public static SceneObject Create(Mesh mesh, Material? material = null)
    {
        var shape = new SceneObject(mesh.Name);
        MeshRenderer renderer = shape.Add<MeshRenderer>();
        renderer.Mesh = mesh;
        renderer.SharedMaterial = material ?? new Material(Shader.Standard);
        return shape;
    }

    private static Mesh Squares(string name, Vector3[] facings, float distance)
    {
        Vector2[] uvs = [new(0, 0), new(0, 1), new(1, 1), new(1, 0)];
        int[] corners = [0, 1, 2, 0, 2, 3];
        Vector3 Corner(Vector3 facing, Vector2 uv)
        {
            // Up must not be parallel to the facing, or the cross product is zero, so faces along
            // y use z. For facing -z the cross product is +x, which puts uv (0, 0) at x = -0.5, y
            // = -0.5.
            Vector3 up = facing.Y == 0 ? Vector3.UnitY : Vector3.UnitZ;
            return facing * distance + Vector3.Cross(facing, up) * (uv.X - 0.5f) + up * (uv.Y - 0.5f);
        }

        // Faces share no vertices, so cube edges stay sharp: face 2 owns vertices 8 to 11.
        return new Mesh
        {
            Name = name,
            Positions = [.. facings.SelectMany(_ => uvs, Corner)],
            Normals = [.. facings.SelectMany(facing => Enumerable.Repeat(facing, 4))],
            Uvs = [.. facings.SelectMany(_ => uvs)],
            SubMeshes = [[.. facings.SelectMany((_, face) => corners.Select(corner => 4 * face + corner))]],
        };
    }

    private static Mesh MakeSphere(int segments, int rings)
    {
        List<Vector3> normals = [];
        List<Vector2> uvs = [];
        List<int> corners = [];
        for (int ring = 0; ring <= rings; ring++)
        {
            // Both ends are included, giving 25 * 17 = 425 vertices for 24 by 16. The last column
            // repeats the first one's positions with u = 1, so the texture does not run backwards
            // across the seam.
            for (int segment = 0; segment <= segments; segment++)
            {
                var uv = new Vector2((float)segment / segments, (float)ring / rings);
                float radius = float.SinPi(uv.Y);
                int here = uvs.Count, above = here + segments + 1;
                uvs.Add(uv);
                normals.Add(new Vector3(radius * float.CosPi(2 * uv.X), -float.CosPi(uv.Y), radius * float.SinPi(2 * uv.X)));
                // The last ring and column only close squares begun before them.
                if (ring < rings && segment < segments)
                {
                    corners.AddRange(here, above, above + 1, here, above + 1, here + 1);
                }
            }
        }

        return new Mesh
        {
            Name = "Sphere",
            Positions = [.. normals.Select(normal => normal / 2)],
            Normals = [.. normals],
            Uvs = [.. uvs],
            SubMeshes = [[.. corners]],
        };
    }
}
