namespace Velto.Drive;

/// <summary>Writes sculpting shapes on some meshes of a face.</summary>
internal sealed class Sculptor(IReadOnlyDictionary<int, string> names, params SkinnedMeshRenderer?[] meshes)
{
    /// <summary>Shows one of the shapes in full and none of the others; none at all for null.</summary>
    public void Choose(SculptingShape? chosen, IEnumerable<SculptingShape?> shapes)
    {
        foreach (SculptingShape shape in shapes.OfType<SculptingShape>())
        {
            Set(shape, shape == chosen ? 100 : 0);
        }
    }

    /// <summary>A slider at 0.5 shows neither shape; at either end it shows one at half the range.</summary>
    public void Slide(float value, SculptingShape above, SculptingShape below, float range)
    {
        Set(above, Math.Max(value - 0.5f, 0) * range);
        Set(below, Math.Max(0.5f - value, 0) * range);
    }

    private void Set(SculptingShape shape, float weight) =>
        Array.ForEach(meshes, mesh => mesh?.SetMorphWeight(mesh.Mesh?.MorphIndex(names[(int)shape]) ?? -1, weight));
}
