using Velto.Vrm;

namespace Velto.Drive;

/// <summary>Opens the packages that items bring. One that cannot be used is logged, and the avatar goes without.</summary>
internal static class ItemPackage
{
    /// <summary>The template of an item's model.</summary>
    public static PackageTemplate? Model(string basePath, string name) =>
        FileUtils.IsPlainName(name) ? Template(basePath + ItemFolder.Model(name), name) : Missing(basePath, name);

    public static PackageTemplate? Template(string file, string name) => ItemFaults.Guard(file, () =>
    {
        using Package package = Package.Open(file);
        return package.Find(name) ?? Missing(file, name);
    });

    /// <summary>A new copy; null when there is no template or it is damaged.</summary>
    public static SceneObject? Make(PackageTemplate? template, Transform? parent = null) =>
        template is null ? null : ItemFaults.Guard(template.Name, () => template.Instantiate(parent));

    private static PackageTemplate? Missing(string place, string name)
    {
        Log.Warning($"{place} holds no model named \"{name}\".");
        return null;
    }
}
