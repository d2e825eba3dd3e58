/*
 * Holds what the user chose about the data folder, server, permissions, gallery and log. Settings
 * creates the record with its defaults and then sets properties one at a time by reflection, so
 * the two permission lists are compared only when PermissionStore.Install calls Validate, before
 * it reads or changes the remembered permissions.
 */
namespace Velto.Desktop;

/// <summary>The settings that only the desktop host needs.</summary>
internal sealed record HostSettings
{
    [Setting("DIR", "where the app keeps its data and settings.json (default: ~/.local/share/velto)")]
    public string? DataDir { get; init; }

    [Setting("URL", "use this server in place of the app's own")]
    public Uri? Server { get; init; }

    [Setting("LIST", "permissions to grant unasked, and remember: camera, microphone, storage")]
    public PermissionKind[] Grant { get; init; } = [];

    [Setting("LIST", "permissions to refuse whenever the app asks, until a --grant of them")]
    public PermissionKind[] Refuse { get; init; } = [];

    [Setting("FILE", "a picture that the gallery always gives, in place of the file dialog")]
    public FileInfo? Gallery { get; init; }

    [Setting("", "print the app's whole log, not only its errors and the lines about devices and pushes")]
    public bool Verbose { get; init; }

    /// <exception cref="StartException">A permission is both granted and refused.</exception>
    public void Validate()
    {
        // Intersect drops duplicates, so granting "camera,camera" and refusing "camera" names
        // camera once, in the lower case that the terminal's other lines use.
        string[] both = [.. Grant.Intersect(Refuse).Select(kind => kind.ToString().ToLowerInvariant())];
        if (both.Length > 0)
        {
            throw StartException.WrongSetting(
                $"The settings grant and refuse both name {string.Join(", ", both)}: leave it out of one.");
        }
    }
}
