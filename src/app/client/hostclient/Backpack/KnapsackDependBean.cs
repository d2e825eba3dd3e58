namespace Velto.HostClint.Common;

/// <summary>A seat or a vehicle as an entry of a list.</summary>
public sealed class KnapsackDependBean
{
    public int id, type;
    public string? name, imageUrl;
    public int index;
    public bool isChecked;
}
