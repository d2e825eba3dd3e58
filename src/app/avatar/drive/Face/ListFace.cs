namespace Velto.Drive;

/// <summary>A face that is driven from a name and factor list: a GLB model's one mesh, or a face-shaping avatar's six.</summary>
internal sealed class ListFace : FaceBinding
{
    /// <summary>Shapes with this prefix sculpt a face-shaping avatar's features, and must never be driven.</summary>
    private const string SculptingPrefix = "BS_";

    private readonly Func<BlendShapeObj> _list;
    private readonly bool _lowersFirstLetter;
    private readonly SkinnedMeshRenderer? _lowerTeeth;

    /// <summary>The face mesh first: a name that it lacks drives nothing.</summary>
    private readonly (SkinnedMeshRenderer Renderer, Dictionary<string, int> Shapes)[] _meshes;

    /// <summary>A GLB model's face.</summary>
    public ListFace(Func<BlendShapeObj> list, SkinnedMeshRenderer mesh, Transform? leftEye, Transform? rightEye)
        : base(leftEye, rightEye)
    {
        (_list, _lowersFirstLetter) = (list, true);
        _meshes = [(mesh, ShapesOf(mesh))];
        Renderers = [mesh];
    }

    /// <summary>A face-shaping avatar's face; <paramref name="meshes"/> are the face, then eyes and eyelashes.</summary>
    public ListFace(
        Func<BlendShapeObj> list, SkinnedMeshRenderer?[] meshes, SkinnedMeshRenderer? lowerTeeth, Transform? leftEye, Transform? rightEye)
        : base(leftEye, rightEye)
    {
        (_list, _lowerTeeth) = (list, lowerTeeth);
        _meshes = meshes[0] is null ? [] : [.. meshes.OfType<SkinnedMeshRenderer>().Select(mesh => (mesh, ExpressionShapesOf(mesh)))];
        Renderers = [.. _meshes.Select(mesh => mesh.Renderer).Append(lowerTeeth).OfType<SkinnedMeshRenderer>()];
    }

    public override IReadOnlyList<SkinnedMeshRenderer> Renderers { get; }

    public override Dictionary<int, List<int>> DrivableShapes() =>
        _meshes.Select((mesh, index) => (index, mesh.Shapes.Values.ToList())).ToDictionary();

    public override void Drive(float[] values, FaceControllerParams tuning)
    {
        BlendShapeObj list = _list();
        for (int slot = 0; slot < Math.Min(list.Names.Count, values.Length); slot++)
        {
            string name = list.Names[slot];
            Set(_lowersFirstLetter && name is [>= 'A' and <= 'Z', ..] ? char.ToLowerInvariant(name[0]) + name[1..] : name,
                values[slot] * list.Adapter[slot] * 100);
        }

        if (HasGaze(values))
        {
            LeftEye?.LocalRotation = Gaze(values[BsIndex.LeftEyeIris]);
            RightEye?.LocalRotation = Gaze(values[BsIndex.RightEyeIris]);
        }
    }

    private static Quaternion Gaze(float value) =>
        value is > 0.2f and < 0.8f ? Quaternion.Euler(0, (value - FaceValues.Centred) * 100, 0) : Quaternion.Identity;

    private static Dictionary<string, int> ExpressionShapesOf(SkinnedMeshRenderer mesh) =>
        ShapesOf(mesh).Where(shape => !shape.Key.StartsWith(SculptingPrefix, StringComparison.Ordinal)).ToDictionary();

    private void Set(string name, float weight)
    {
        if (_meshes.Length == 0 || !_meshes[0].Shapes.ContainsKey(name))
        {
            return;
        }

        if (name.Contains(BsName.JawOpen))
        {
            _lowerTeeth?.SetMorphWeight(0, weight);
        }

        foreach ((SkinnedMeshRenderer renderer, Dictionary<string, int> shapes) in _meshes)
        {
            if (shapes.TryGetValue(name, out int shape))
            {
                renderer.SetMorphWeight(shape, weight);
            }
        }
    }
}
