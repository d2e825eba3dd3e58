using System.Text;

namespace Velto.Desktop;

/// <summary>
/// Remembers the permissions as a phone's system page does: what the app was granted when it asked, and what the settings
/// granted or refused, until the settings say otherwise.
/// </summary>
/// <remarks>
/// permissions.txt holds one permission a line: a bare name is granted, a name after <see cref="RefusedMark"/> is refused.
/// Files from before refusals were kept hold bare names only, and mean what they meant.
/// </remarks>
internal static class PermissionStore
{
    public const string FileName = "permissions.txt";

    private const string RefusedMark = "refused ";

    /// <summary>The names that each setting stands for; one answer about storage covers reading and writing.</summary>
    private static readonly (PermissionKind Kind, string[] Names)[] Kinds =
    [
        (PermissionKind.Camera, [Permissions.Camera]),
        (PermissionKind.Microphone, [Permissions.Microphone]),
        (PermissionKind.Storage, [Permissions.ReadStorage, Permissions.WriteStorage]),
    ];

    /// <exception cref="StartException">The settings both grant and refuse a permission.</exception>
    public static void Install(string dataFolder, HostSettings settings, TextWriter terminal)
    {
        settings.Validate();
        string path = Path.Combine(dataFolder, FileName);
        SortedDictionary<string, bool> decisions = Read(path);
        Overrule(decisions, settings.Grant, granted: true);
        Overrule(decisions, settings.Refuse, granted: false);
        foreach ((string permission, bool granted) in decisions)
        {
            Permissions.Decide(permission, granted);
        }

        foreach (PermissionKind kind in Refused(decisions))
        {
            terminal.WriteLine(RefusalLine(kind));
        }

        Write(path, decisions);
        Permissions.Granted += permission =>
        {
            decisions[permission] = true;
            Write(path, decisions);
        };
    }

    /// <summary>What the terminal says at each start while a permission stays refused.</summary>
    private static string RefusalLine(PermissionKind kind)
    {
        string name = kind.ToString().ToLowerInvariant();
        return $"The {name} permission is refused, so the app waits for it; start with --grant {name} to allow it.";
    }

    private static IEnumerable<PermissionKind> Refused(SortedDictionary<string, bool> decisions) =>
        from kind in Kinds
        where kind.Names.Any(name => decisions.TryGetValue(name, out bool granted) && !granted)
        select kind.Kind;

    private static void Overrule(SortedDictionary<string, bool> decisions, PermissionKind[] kinds, bool granted)
    {
        foreach (string name in Kinds.Where(kind => kinds.Contains(kind.Kind)).SelectMany(kind => kind.Names))
        {
            decisions[name] = granted;
        }
    }

    private static SortedDictionary<string, bool> Read(string path)
    {
        var decisions = new SortedDictionary<string, bool>(StringComparer.Ordinal);
        foreach (string line in File.Exists(path) ? File.ReadAllLines(path) : [])
        {
            string name = line.Trim();
            if (name != "")
            {
                bool refused = name.StartsWith(RefusedMark, StringComparison.Ordinal);
                decisions[refused ? name[RefusedMark.Length..].Trim() : name] = !refused;
            }
        }

        return decisions;
    }

    /// <summary>Writes the decisions unless the file holds them already, so that a plain start leaves it alone.</summary>
    private static void Write(string path, SortedDictionary<string, bool> decisions)
    {
        string text = string.Concat(decisions.Select(decision => $"{(decision.Value ? "" : RefusedMark)}{decision.Key}\n"));
        Log.Guard(() =>
        {
            if ((File.Exists(path) ? File.ReadAllText(path) : "") != text)
            {
                AtomicFile.Write(path, Encoding.UTF8.GetBytes(text));
            }
        });
    }
}
