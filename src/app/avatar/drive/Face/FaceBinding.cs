namespace Velto.Drive;

/// <summary>One model's face: its meshes, and the eye bones of the hidden rig. Whatever the model lacks is skipped.</summary>
internal abstract class FaceBinding(Transform? leftEye, Transform? rightEye)
{
    public Transform? LeftEye => leftEye;

    public Transform? RightEye => rightEye;

    public abstract IReadOnlyList<SkinnedMeshRenderer> Renderers { get; }

    /// <summary>For each index into <see cref="Renderers"/>, the blend shapes that this binding writes.</summary>
    public abstract Dictionary<int, List<int>> DrivableShapes();

    public abstract void Drive(float[] values, FaceControllerParams tuning);

    /// <summary>A mesh's blend shapes by name, in index order.</summary>
    protected static Dictionary<string, int> ShapesOf(SkinnedMeshRenderer? renderer) =>
        (renderer?.Mesh?.Morphs ?? []).Select((morph, index) => (morph.Name, index)).DistinctBy(shape => shape.Name).ToDictionary();

    /// <summary>AR face tracking sends the standard shapes only, and turns the eyes itself.</summary>
    protected static bool HasGaze(float[] values) => values.Length >= BsIndex.MinimumCount;
}
