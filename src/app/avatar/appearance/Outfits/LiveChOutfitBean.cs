namespace Velto.Drive;

/// <summary>The older form of the catalogue reply.</summary>
public sealed class LiveChOutfitBean
{
    public int code;
    public string? msg;
    public OutfitData? data;
}

/// <summary>The outfits of the older reply, with credentials for object storage.</summary>
public sealed class OutfitData
{
    public List<OutfitItem>? materials;
    public string? ossAccessKeyId;
    public string? ossAccessSecret;
    public string? ossSecurityToken;
}

/// <summary>An outfit of the older reply.</summary>
public sealed class OutfitItem : OutfitItemMaterials;

/// <summary>The kind of avatar that an outfit is for.</summary>
public sealed class OutfitModelClass
{
    public EAvatarTypes AvatarType;
}
