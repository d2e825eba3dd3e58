namespace Velto.HostClint.Common;

/// <summary>The attributes of an action.</summary>
public sealed class KnapsackAnimBean
{
    public const int TypeClip = 1;
    public const int TypeVmdPackage = 2;

    public int id;
    public string? imageUrl, name, animName;
    public int type;
    public bool isChecked;
    public string? VMDPath, basePath;
}
