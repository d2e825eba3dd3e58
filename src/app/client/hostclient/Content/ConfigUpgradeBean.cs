namespace Velto.HostClint.Common;

/// <summary>The server's offer of a newer version of the app.</summary>
public class ConfigUpgradeBean
{
    public int os;
    public int version;
    public int is_update;
    public int is_mandatory;
    public string? url;
    public string? update_content;
    public string? version_name;
    public string? app_name;
}
