namespace Velto.Content.Items;

/// <summary>A mesh that is put together from closed, rounded shapes, in centimetres. It faces +z, with its left towards -x.</summary>
internal sealed partial class Toy
{
    public const float Centimetre = 0.01f;

    private readonly List<Vector3> _positions = [];
    private readonly List<Vector3> _normals = [];
    private readonly OrderedDictionary<(int Rgb, Finish Finish), List<int>> _corners = [];
    private Matrix4x4 _frame = Matrix4x4.CreateScale(Centimetre);

    public static Vector3 V(float x, float y, float z) => new(x, y, z);

    /// <summary>A new object, at a place in centimetres, that shows what <paramref name="model"/> adds.</summary>
    public static SceneObject Part(string name, Action<Toy> model, SceneObject? parent = null, Vector3 at = default)
    {
        SceneObject made = Joint(name, parent, at);
        var toy = new Toy();
        model(toy);
        toy.ShowOn(made.Add<MeshRenderer>(renderer => renderer.Mesh = toy.ToMesh(name)));
        return made;
    }

    /// <summary>A new object that shows nothing.</summary>
    public static SceneObject Joint(string name, SceneObject? parent = null, Vector3 at = default)
    {
        var made = new SceneObject(name, parent?.Transform);
        made.Transform.LocalPosition = at * Centimetre;
        return made;
    }

    /// <summary>One sub-mesh for each colour, in the order in which the colours were first used.</summary>
    public Mesh ToMesh(string name) => new()
    {
        Name = name,
        Positions = [.. _positions],
        Normals = [.. _normals],
        SubMeshes = [.. _corners.Values.Select(list => list.ToArray())],
    };

    public void ShowOn(Renderer renderer) =>
        renderer.SharedMaterials = [.. _corners.Keys.Select(coat => Paint.MaterialOf(coat.Rgb, coat.Finish))];

    /// <summary>Adds shapes about another origin, turned by Euler angles and resized.</summary>
    public void At(Vector3 origin, Vector3 angles, Action add, float scale = 1) => Within(
        Matrix4x4.CreateScale(scale) * Matrix4x4.CreateFromQuaternion(Quaternion.Euler(angles)) * Matrix4x4.CreateTranslation(origin), add);

    /// <summary>Adds shapes and their mirror images.</summary>
    public void Both(Action add)
    {
        add();
        Within(Matrix4x4.CreateScale(-1, 1, 1), add);
    }

    /// <summary>Adds shapes several times, spread evenly round an axis.</summary>
    public void Round(Vector3 axis, int count, Action<int> add)
    {
        foreach (int i in Enumerable.Range(0, count))
        {
            At(default, axis * 360 * i / count, () => add(i));
        }
    }

    private void Within(Matrix4x4 frame, Action add)
    {
        Matrix4x4 outer = _frame;
        _frame = frame * outer;
        add();
        _frame = outer;
    }

    /// <summary>Adds a closed surface from rings of points, whichever way round they run.</summary>
    private void Surface(Paint paint, int columns, int rows, Func<int, float, Vector3> pointAt)
    {
        int first = _positions.Count;
        _positions.AddRange(
            from row in Enumerable.Range(0, rows + 1)
            from column in Enumerable.Range(0, columns)
            select Vector3.Transform(pointAt(column, row / (float)rows), _frame));
        (int Row, int[] Corners)[] triangles =
        [
            .. from row in Enumerable.Range(0, rows)
               from column in Enumerable.Range(0, columns)
               let a = first + row * columns + column
               let b = first + row * columns + (column + 1) % columns
               from corners in new int[][] { [a, b, b + columns], [a, b + columns, a + columns] }
               select (row, corners),
        ];
        float volume = triangles.Sum(each => Vector3.Dot(AreaNormal(each.Corners), _positions[each.Corners[0]] - _positions[first]));
        var normals = new Dictionary<Vector3, Vector3>();
        foreach ((int row, int[] corners) in triangles)
        {
            if (volume < 0)
            {
                Array.Reverse(corners);
            }

            _corners.TryAdd(paint.At((row + 0.5f) / rows), []);
            _corners[paint.At((row + 0.5f) / rows)].AddRange(corners);
            Array.ForEach(corners, corner => normals[Place(corner)] = normals.GetValueOrDefault(Place(corner)) + AreaNormal(corners));
        }

        _normals.AddRange(Enumerable.Range(first, _positions.Count - first).Select(corner => (normals[Place(corner)] * 1e6f).Normalized));
    }

    // Points that coincide, as at a pole, share one normal; otherwise the outline would split there.
    private Vector3 Place(int corner) => Vector3.Round(_positions[corner] * 20_000) + Vector3.Zero;

    private Vector3 AreaNormal(int[] corners) =>
        Vector3.Cross(_positions[corners[1]] - _positions[corners[0]], _positions[corners[2]] - _positions[corners[0]]);
}
