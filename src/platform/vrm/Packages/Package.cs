namespace Velto.Vrm;

/// <summary>
/// A file of named templates: a GLB with one for each top node, or a VRM model as its only one. Files are told by their content.
/// One that cannot be used fails with a <see cref="ModelFormatException"/>.
/// </summary>
public sealed class Package : IDisposable
{
    /// <summary>The member of a glTF "extras" object that holds what glTF itself has no place for.</summary>
    internal const string ExtrasKey = "velto";

    private readonly string? _modelTitle;

    private Package(DecodedModel model, string name)
    {
        _modelTitle = model.IsVrm ? VrmAssembler.TitleOf(model.Data) : null;
        Templates = model.IsVrm
            ? [new PackageTemplate(name, () => PlacedModel.PlaceAll(model, name, FinishModel))]
            : [.. model.Roots.Select(
                top => new PackageTemplate(top.Name, () => PlacedModel.PlaceTree(model, top, PackageReader.ReadExtras)))];
    }

    /// <summary>Empty once the package is unloaded.</summary>
    public IReadOnlyList<PackageTemplate> Templates { get; private set; }

    /// <summary>Any thread may open a package; only its templates need the main thread.</summary>
    public static Package Open(string path) => Open(GltfData.ReadFile(path), Path.GetFileNameWithoutExtension(path));

    /// <param name="name">What the template of a VRM model is called.</param>
    public static Package Open(byte[] file, string name) => new(new DecodedModel(file), name);

    public static Task<Package> OpenAsync(string path) => Task.Run(() => Open(path));

    /// <summary>Lets <see cref="Resources"/> make objects from the packages and VRM models among its files.</summary>
    public static void ServeResources()
    {
        Resources.RegisterFormat(".glb", InstantiateFirst);
        Resources.RegisterFormat(".vrm", InstantiateFirst);

        static SceneObject InstantiateFirst(string path) =>
            Open(path).Templates.FirstOrDefault()?.Instantiate() ?? throw new ModelFormatException("The package is empty.");
    }

    /// <summary>The template of that name, whatever the case of its letters; a VRM model also answers to its title.</summary>
    public PackageTemplate? Find(string name) => Templates.FirstOrDefault(template =>
        name.Equals(template.Name, StringComparison.OrdinalIgnoreCase) || name.Equals(_modelTitle, StringComparison.OrdinalIgnoreCase));

    /// <summary>Unloads the package. Templates taken from it, and objects made from those, keep what they use.</summary>
    public void Dispose() => Templates = [];

    private static void FinishModel(PlacedModel placed)
    {
        VrmAssembler.Assemble(placed);
        PackageReader.ReadExtras(placed);
    }
}
