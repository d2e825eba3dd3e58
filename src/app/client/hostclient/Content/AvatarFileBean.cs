namespace Velto.HostClint.Common;

/// <summary>One file of an avatar. An avatar record holds a JSON list of them as text.</summary>
public class AvatarFileBean
{
    public string? type;
    public string? address;

    /// <summary>The model's address, which is the first of the list; null for a list that is empty or unreadable.</summary>
    public static string? ModelAddress(string? fileList) => Json.TryRead<List<AvatarFileBean?>>(fileList)?.FirstOrDefault()?.address;
}
