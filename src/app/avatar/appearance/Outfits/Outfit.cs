using System.Globalization;

namespace Velto.Drive;

/// <summary>Marks an object in an outfit slot.</summary>
public sealed class Outfit : Component
{
    public OutfitType outfitType;

    public OutfitType OutfitType
    {
        get => outfitType;
        set => outfitType = value;
    }

    /// <summary>The object's name as a number; -1 when it is none.</summary>
    public int Id => int.TryParse(Owner.Name, CultureInfo.InvariantCulture, out int id) ? id : -1;

    public SkinnedMeshRenderer? SkinnedMeshRenderer =>
        field is { IsAlive: true } ? field : field = Owner.GetInChildren<SkinnedMeshRenderer>();
}
