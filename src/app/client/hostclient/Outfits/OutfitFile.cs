using Velto.Drive;

namespace Velto.Business.AvatarLoader;

/// <summary>One file of an outfit: its key in object storage, its place in the cache, and the hash that it must have.</summary>
internal sealed record OutfitFile(string Key, string Path, string? Sha256)
{
    public const string BadName = "the file name is not a plain one";

    /// <summary>Null for a name that is missing or would lead out of the cache folder.</summary>
    public static OutfitFile? Of(OutfitItemMaterials outfit, string? name, string? sha256) =>
        FileUtils.IsPlainName(name) ? new(outfit.materialObjDir + name, FilePathConfig.GetAllOutfitFolder() + name, sha256) : null;
}
