namespace Velto.Drive;

/// <summary>
/// The one door to the stage and its avatars. A null avatar name means the leader. With no leader, or a name that is not registered,
/// an operation does nothing. Main thread only, except where a member says otherwise.
/// </summary>
public static partial class VeltoDriveManager
{
    /// <summary>Kept when the avatars are removed and when the main scene is loaded again.</summary>
    internal static volatile string? _leaderAvatarName;

    /// <summary>Once for each start of the main scene, before anything else here.</summary>
    public static void Setup()
    {
        BackgroundManager.Init();
        CameraManager.Init();
        AvatarDriveManager.Init();
        SceneManagerVelto.Init();
    }

    public static void LoadSceneAdditive(VeltoSceneInfo sceneInfo, SceneManagerVelto.DelegateSceneLoaded? callback) =>
        SceneManagerVelto.LoadSceneAdditive(sceneInfo, callback);

    public static VeltoSceneInfo? GetCurrentSceneByType(string type) => SceneManagerVelto.GetCurrentSceneByType(type);

    /// <summary>The name that the registry knows the avatar by; null for the leader while there is none.</summary>
    private static string? Resolve(string? name) => name ?? (AvatarDriveManager.HasLeader ? _leaderAvatarName : null);

    private static AvatarController? ControllerOf(string? name) =>
        Resolve(name) is { } resolved ? AvatarDriveManager.GetController(resolved) : null;

    private static void WithAvatar(string? name, Action<string> operation)
    {
        if (Resolve(name) is { } resolved)
        {
            operation(resolved);
        }
    }
}
