namespace Velto.Vrm;

/// <summary>Takes every material for the most specific kind that the file describes.</summary>
internal sealed class DefaultMaterialGenerator : IMaterialDescriptorGenerator
{
    public MaterialDescriptor Get(GltfData data, int index) => PackageMaterials.Describe(data, index)
        ?? MToonMaterials.Describe(data, index)
        ?? GltfMaterials.DescribeUnlit(data, index)
        ?? GltfMaterials.DescribePbr(data, index)
        ?? GetGltfDefault();

    public MaterialDescriptor GetGltfDefault() => GltfMaterials.Default();
}
