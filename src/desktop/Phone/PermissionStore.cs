using System.Text;

namespace Velto.Desktop;

/// <summary>Remembers the permissions that the app asked for, and lets the settings overrule them for a run.</summary>
internal static class PermissionStore
{
    public static void Install(string dataFolder, HostSettings settings)
    {
        string path = Path.Combine(dataFolder, "permissions.txt");
        SortedSet<string> remembered = [.. File.Exists(path) ? File.ReadAllLines(path) : []];
        foreach (string permission in remembered.Concat(settings.Grant.Select(NameOf)))
        {
            Permissions.Decide(permission, granted: true);
        }

        foreach (PermissionKind kind in settings.Refuse)
        {
            Permissions.Decide(NameOf(kind), granted: false);
        }

        Permissions.Granted += permission =>
        {
            remembered.Add(permission);
            Log.Guard(() => AtomicFile.Write(path, Encoding.UTF8.GetBytes(string.Join('\n', remembered))));
        };
    }

    private static string NameOf(PermissionKind kind) => kind switch
    {
        PermissionKind.Camera => Permissions.Camera,
        PermissionKind.Microphone => Permissions.Microphone,
        _ => Permissions.WriteStorage,
    };
}
