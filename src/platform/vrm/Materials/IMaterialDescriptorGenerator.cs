namespace Velto.Vrm;

/// <summary>Decides what each material of a file becomes. It is asked on the thread that decodes the file.</summary>
public interface IMaterialDescriptorGenerator
{
    MaterialDescriptor Get(GltfData data, int index);

    /// <summary>For geometry that names no material.</summary>
    MaterialDescriptor GetGltfDefault();
}
