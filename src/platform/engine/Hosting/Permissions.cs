namespace Velto.Engine;

/// <summary>The phone's run-time permissions. One is granted when the app asks for it, unless the host has decided otherwise.</summary>
public static class Permissions
{
    public const string Camera = "android.permission.CAMERA";
    public const string Microphone = "android.permission.RECORD_AUDIO";
    public const string ReadStorage = "android.permission.READ_EXTERNAL_STORAGE";
    public const string WriteStorage = "android.permission.WRITE_EXTERNAL_STORAGE";

    /// <summary>
    /// For the host, which remembers grants between runs: raised when a request is granted, never by <see cref="Decide"/>.
    /// </summary>
    public static event Action<string> Granted
    {
        add => Current.Granted += value;
        remove => Current.Granted -= value;
    }

    private static State Current => World.Current.Service<State>();

    public static bool Has(string permission) => Current.Decisions.GetValueOrDefault(permission);

    /// <summary>
    /// Asks for permissions. As on a phone the answer is not there at once: <see cref="Has"/> gives it in the next frame.
    /// </summary>
    public static void Request(params string[] permissions)
    {
        State state = Current;
        World.Current.Post(() =>
        {
            foreach (string permission in permissions.SelectMany(GroupOf))
            {
                if (state.Decisions.TryAdd(permission, true))
                {
                    state.Granted?.Invoke(permission);
                }
            }
        });
    }

    /// <summary>Does what the phone's system page would: grants a permission unasked, or refuses it however often the app asks.</summary>
    public static void Decide(string permission, bool granted)
    {
        foreach (string member in GroupOf(permission))
        {
            Current.Decisions[member] = granted;
        }
    }

    // A phone asks one question about storage, and the answer covers reading and writing.
    private static string[] GroupOf(string permission) =>
        permission is ReadStorage or WriteStorage ? [ReadStorage, WriteStorage] : [permission];

    private sealed class State
    {
        public System.Collections.Concurrent.ConcurrentDictionary<string, bool> Decisions { get; } = new();

        public Action<string>? Granted { get; set; }
    }
}
