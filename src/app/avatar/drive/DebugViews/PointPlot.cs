/*
 * Holds the spheres and lines that a derived plot draws with. The derived class calls Build once
 * from OnCreate, and each later Plot moves the same objects instead of making new ones.
 * SetPosition and SetScale only store values, which take effect at the next Plot.
 */
namespace Velto.Drive;

/// <summary>A developer's view of tracked points in the scene: a small sphere for each, joined by green lines.</summary>
public abstract class PointPlot : Component
{
    private Vector3 _pos;
    private Vector3 _scale = Vector3.One;
    private (LineRenderer Renderer, int[] Points)[] _lines = [];

    protected SceneObject[] Spheres { get; private set; } = [];

    public void SetPosition(Vector3 position) => _pos = position;

    public void SetScale(Vector3 scale) => _scale = scale;

    protected void Build(int pointCount, Func<Material> sphereMaterial, string linePrefix, PlotLine[] lines)
    {
        Spheres = [.. Enumerable.Range(0, pointCount).Select(_ => MakeSphere(sphereMaterial()))];
        _lines = [.. lines.Select((line, index) => (MakeLine(linePrefix + index, line), line.Points))];
    }

    /// <summary>
    /// The list needs a point for each sphere and for each index used by a line; a shorter one
    /// throws partway, with some spheres already moved.
    /// </summary>
    protected void Plot(List<Landmark> points, params ReadOnlySpan<int> hidden)
    {
        for (int i = 0; i < Spheres.Length; i++)
        {
            Spheres[i].SetActive(!hidden.Contains(i));
            Spheres[i].Transform.Position = Place(i);
        }

        foreach ((LineRenderer renderer, int[] indices) in _lines)
        {
            renderer.Points = Array.ConvertAll(indices, Place);
        }

        // Scales about the origin before shifting: x 0.5 with scale 2 and position 1 lands at 2.
        Vector3 Place(int index) => _pos + _scale * points[index].ToVector3();
    }

    private SceneObject MakeSphere(Material material)
    {
        SceneObject sphere = Primitives.Create(Primitives.Sphere, material);
        sphere.Transform.SetParent(Transform);
        sphere.Transform.LocalScale = new Vector3(0.02f);
        // Stays hidden until the first Plot, which would otherwise leave the spheres piled up in
        // one place.
        sphere.SetActive(false);
        return sphere;
    }

    private LineRenderer MakeLine(string name, PlotLine line)
    {
        LineRenderer renderer = new SceneObject(name, Transform).Add<LineRenderer>();
        (renderer.StartWidth, renderer.EndWidth, renderer.Loop) = (line.StartWidth, line.EndWidth, line.IsClosed);
        renderer.SharedMaterial = new Material(Shader.Unlit) { Color = Color.Green };
        return renderer;
    }

    /// <summary>A line through some of the points; widths are metres.</summary>
    protected sealed record PlotLine(int[] Points, float StartWidth = 0.01f, float EndWidth = 0.01f, bool IsClosed = false);
}
