namespace Velto.Server;

/// <summary>Which items of the backpack a user has in use.</summary>
internal sealed class BackpackSettings
{
    public HashSet<int> InUse { get; set; } = [];
}
