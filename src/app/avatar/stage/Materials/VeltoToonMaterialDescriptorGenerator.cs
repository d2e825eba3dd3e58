using Velto.Vrm;

namespace Velto.Drive;

/// <summary>What an avatar's materials become at import: MToon where the file has it, else unlit, else metal and roughness.</summary>
public sealed class VeltoToonMaterialDescriptorGenerator : IMaterialDescriptorGenerator
{
    public MaterialDescriptor Get(GltfData data, int index) => MToonMaterials.Describe(data, index)
        ?? GltfMaterials.DescribeUnlit(data, index)
        ?? GltfMaterials.DescribePbr(data, index)
        ?? Fallback(data, index);

    public MaterialDescriptor GetGltfDefault() => GltfMaterials.Default();

    private static MaterialDescriptor Fallback(GltfData data, int index)
    {
        Log.Warning($"material: {index} out of range. fallback");
        return new MaterialDescriptor(data.MaterialName(index), Shader.Standard);
    }
}
