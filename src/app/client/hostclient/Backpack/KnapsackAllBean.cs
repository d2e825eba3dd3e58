namespace Velto.HostClint.Common;

/// <summary>A list of the user's items, with temporary credentials for fetching their archives.</summary>
public sealed class KnapsackAllBean
{
    public List<KnapsackItemBean?>? assets;
    public string? ossAccessKeyId, ossAccessSecret, ossSecurityToken;
    public int total;
}
