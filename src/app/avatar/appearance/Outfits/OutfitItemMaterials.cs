namespace Velto.Drive;

/// <summary>One outfit of the catalogue: what it is, and where its files lie in object storage.</summary>
public class OutfitItemMaterials
{
    public bool isChecked;
    public int materialId;

    /// <summary>An <see cref="EAvatarStyle"/>.</summary>
    public int style;

    /// <summary>An <see cref="EAvatarGender"/>.</summary>
    public int gender;

    /// <summary>An <see cref="EOutfitCategory"/>.</summary>
    public int category;
    public string? endpoint;
    public string? bucketName;

    /// <summary>Followed directly by a file's name, it is that file's object key.</summary>
    public string? materialObjDir;
    public string? materialObjName;

    /// <summary>For clothes: the body that goes under them.</summary>
    public string? materialBodyObjName;
    public string? previewObjName;
    public int version;

    /// <summary>The package's SHA-256 in lower-case hex, whatever the name says; likewise the next.</summary>
    public string? md5;
    public string? bodyMd5;
    public string? adminState;
}
