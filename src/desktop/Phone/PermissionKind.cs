namespace Velto.Desktop;

/// <summary>The permissions as the settings name them.</summary>
internal enum PermissionKind
{
    Camera,
    Microphone,
    Storage,
}
