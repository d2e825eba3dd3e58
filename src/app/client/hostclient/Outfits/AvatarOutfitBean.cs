using Velto.Drive;

namespace Velto.Business.AvatarLoader;

/// <summary>The reply of the outfit catalogue.</summary>
public sealed class AvatarOutfitBean
{
    public int code;
    public string? msg;
    public OutfitDataMaterials? data;

    /// <summary>The data of a reply; null when the text is no reply or has none.</summary>
    internal static OutfitDataMaterials? DataOf(string reply)
    {
        OutfitDataMaterials? data = Json.TryRead<AvatarOutfitBean>(reply)?.data;
        data?.materials?.RemoveAll(material => material is null);
        return data;
    }
}

/// <summary>The outfits, with temporary credentials for the object storage that holds their files.</summary>
public sealed class OutfitDataMaterials
{
    public List<OutfitItemMaterials>? materials;
    public string? ossAccessKeyId;
    public string? ossAccessSecret;
    public string? ossSecurityToken;
}
