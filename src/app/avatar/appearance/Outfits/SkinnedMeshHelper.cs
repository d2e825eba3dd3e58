namespace Velto.Drive;

/// <summary>Matches the bones of two skinned meshes.</summary>
public static class SkinnedMeshHelper
{
    /// <summary>
    /// The bones of <paramref name="root"/> that <paramref name="source"/> has under the same name, in the former's order.
    /// </summary>
    public static Transform[] GetNewBones(SkinnedMeshRenderer root, SkinnedMeshRenderer source)
    {
        HashSet<string> names = [.. source.Bones.OfType<Transform>().Select(bone => bone.Name)];
        return [.. root.Bones.OfType<Transform>().Where(bone => names.Contains(bone.Name))];
    }
}
