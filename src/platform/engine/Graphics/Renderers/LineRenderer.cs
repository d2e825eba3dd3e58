namespace Velto.Engine;

/// <summary>Draws a ribbon through points in world space, always facing the camera, in its material's colour.</summary>
public sealed class LineRenderer : Renderer
{
    public Vector3[] Points { get; set; } = [];

    /// <summary>Metres.</summary>
    public float StartWidth { get; set; } = 0.01f;

    public float EndWidth { get; set; } = 0.01f;

    /// <summary>Joins the last point to the first.</summary>
    public bool Loop { get; set; }

    public override Bounds Bounds
    {
        get
        {
            Bounds spine = Bounds.Around(Points);
            return new Bounds(spine.Center, spine.Size + new Vector3(Math.Max(StartWidth, EndWidth)));
        }
    }

    protected override Shader DefaultShader => Shader.Unlit;

    /// <summary>Makes <paramref name="ribbon"/> this line as seen from <paramref name="eye"/>: a strip for each stretch.</summary>
    public void BuildRibbon(Mesh ribbon, Vector3 eye)
    {
        int stretches = Points.Length < 2 ? 0 : Loop ? Points.Length : Points.Length - 1;
        List<Vector3> positions = [], normals = [];
        List<int> corners = [];
        for (int i = 0; i < stretches; i++)
        {
            Vector3 from = Points[i], to = Points[(i + 1) % Points.Length];
            Vector3 side = Vector3.Cross(to - from, eye - from).Normalized / 2;
            Vector3 startSide = side * float.Lerp(StartWidth, EndWidth, (float)i / stretches);
            Vector3 endSide = side * float.Lerp(StartWidth, EndWidth, (i + 1f) / stretches);
            int first = positions.Count;
            positions.AddRange(from - startSide, from + startSide, to + endSide, to - endSide);
            normals.AddRange(Enumerable.Repeat(eye - from, 4));
            corners.AddRange(first, first + 1, first + 2, first, first + 2, first + 3);
        }

        ribbon.Positions = [.. positions];
        ribbon.Normals = [.. normals];
        ribbon.SubMeshes = [[.. corners]];
    }
}
