namespace Velto.Drive;

/// <summary>
/// The avatars on stage, by user name, one of them the leader. Its operations forward to an avatar's controller. Unless they say
/// otherwise, a null name means the leader, who must then be registered, and a name that is not registered is ignored.
/// </summary>
public sealed partial class AvatarDriveManager : MonoSingleton<AvatarDriveManager>
{
    public const string NAME_PREFIX = "Avatar";

    private static AvatarDriveManager? _context;

    /// <summary>Drive data looks its avatar up on the receive thread, while the main thread adds and removes avatars.</summary>
    private readonly Lock _lock = new();

    private readonly Dictionary<string, AvatarController> _dictAvatarController = [];
    private volatile string? _leaderAvatarName;

    public delegate void OnLoadSuccess();

    public delegate void OnLoadError(string error);

    public delegate void OnLoadProgress(float progress);

    public delegate void OnLoadUploadSuccess(string path);

    /// <summary>Whether the operations that act on the leader can be called.</summary>
    public static bool HasLeader => _context is { IsAlive: true, _leaderAvatarName: { } name } && Find(name) is not null;

    private static AvatarController Leader =>
        Registered(GetContext()._leaderAvatarName ?? throw new InvalidOperationException("No avatar is the leader."));

    /// <summary>Starts with no avatar registered.</summary>
    public static void Init()
    {
        _context = GetInstance();
        lock (_context._lock)
        {
            _context._dictAvatarController.Clear();
        }
    }

    public static AvatarDriveManager GetContext() => _context ?? throw new InvalidOperationException("The avatar registry is not set up.");

    public static void SetLeaderAvatarName(string? name) => GetContext()._leaderAvatarName = name;

    /// <summary>Makes an avatar without a model. Being the leader here only decides whom the camera follows.</summary>
    public static void AddAvatar(string name, bool isLeader)
    {
        if (Find(name) is not null)
        {
            throw new ArgumentException($"An avatar named \"{name}\" is already registered.", nameof(name));
        }

        AvatarController controller = new SceneObject(NAME_PREFIX + name).Add<AvatarController>();
        controller.SetIsBeFollowed(isLeader);
        lock (GetContext()._lock)
        {
            GetContext()._dictAvatarController.Add(name, controller);
        }
    }

    /// <summary>Destroys the avatar at once. The name must not be null.</summary>
    public static void RemoveAvatar(string name)
    {
        Find(name)?.Owner.DestroyNow();
        lock (GetContext()._lock)
        {
            GetContext()._dictAvatarController.Remove(name);
        }
    }

    public static void RemoveAllAvatar() => Array.ForEach([.. GetContext()._dictAvatarController.Keys], RemoveAvatar);

    public static AvatarController? GetController(string? name) => name is null ? Leader : Find(name);

    /// <summary>The avatar of exactly that name, if any. A null name fails.</summary>
    private static AvatarController? Find(string name)
    {
        AvatarDriveManager context = GetContext();
        lock (context._lock)
        {
            return context._dictAvatarController.GetValueOrDefault(name);
        }
    }

    private static AvatarController Registered(string name) =>
        Find(name) ?? throw new InvalidOperationException($"No avatar named \"{name}\" is registered.");
}
