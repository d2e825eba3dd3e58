namespace Velto.Desktop;

/// <summary>The settings that only the desktop host needs.</summary>
internal sealed record HostSettings
{
    [Setting("DIR", "where the app keeps its data and settings.json (default: ~/.local/share/velto)")]
    public string? DataDir { get; init; }

    [Setting("URL", "use this server in place of the app's own")]
    public Uri? Server { get; init; }

    [Setting("LIST", "permissions to grant unasked: camera, microphone, storage")]
    public PermissionKind[] Grant { get; init; } = [];

    [Setting("LIST", "permissions to refuse whenever the app asks")]
    public PermissionKind[] Refuse { get; init; } = [];

    [Setting("FILE", "a picture that the gallery always gives, in place of the file dialog")]
    public FileInfo? Gallery { get; init; }

    [Setting("", "print the app's whole log, not only its errors")]
    public bool Verbose { get; init; }
}
