namespace Velto.Vrm;

/// <param name="ShowMeshes">False leaves the renderers off until <see cref="VrmInstance.ShowMeshes"/>.</param>
/// <param name="Materials">Null takes each material for what the file says it is.</param>
public sealed record VrmImportOptions(bool ShowMeshes = true, IMaterialDescriptorGenerator? Materials = null);

/// <summary>
/// Turns VRM 1.0 and 0.x files into scene objects that face +z. Call it on the main thread.
/// A file that is no usable VRM fails with a <see cref="ModelFormatException"/> and leaves nothing in the scene.
/// </summary>
public static class VrmImporter
{
    /// <summary>The largest file that is read at all.</summary>
    public const int MaxFileBytes = ModelLimits.FileBytes;

    /// <summary>The largest description (the glTF JSON) that is parsed.</summary>
    public const int MaxDescriptionBytes = ModelLimits.JsonBytes;

    /// <summary>Reads and decodes on other threads; only the scene objects are made on the main thread, in a later frame.</summary>
    public static async Task<VrmInstance> LoadAsync(string path, VrmImportOptions? options = null)
    {
        DecodedModel model = await Task.Run(() => new DecodedModel(GltfData.ReadFile(path), options?.Materials));
        return Place(model, Path.GetFileNameWithoutExtension(path), options);
    }

    /// <summary>Does all the work at once, for tools and built-in models.</summary>
    public static VrmInstance Load(string path, VrmImportOptions? options = null) =>
        Load(GltfData.ReadFile(path), Path.GetFileNameWithoutExtension(path), options);

    public static VrmInstance Load(byte[] file, string name = "VRM", VrmImportOptions? options = null) =>
        Place(new DecodedModel(file, options?.Materials), name, options);

    private static VrmInstance Place(DecodedModel model, string name, VrmImportOptions? options)
    {
        VrmInstance instance = PlacedModel.PlaceAll(model, name, VrmAssembler.Assemble).Get<VrmInstance>()!;
        instance.ShowMeshes(options?.ShowMeshes ?? true);
        return instance;
    }
}
