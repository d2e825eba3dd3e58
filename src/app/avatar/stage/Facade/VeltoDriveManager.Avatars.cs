namespace Velto.Drive;

// Who is on stage, where they stand and how they are driven.
public static partial class VeltoDriveManager
{
    public static void AddAvatar(string name, bool isLeader)
    {
        AvatarDriveManager.AddAvatar(name, isLeader);
        if (isLeader)
        {
            _leaderAvatarName = name;
            AvatarDriveManager.SetLeaderAvatarName(name);
        }
    }

    public static string? GetLeaderName() => _leaderAvatarName;

    public static void RemoveAvatar(string? name) => WithAvatar(name, AvatarDriveManager.RemoveAvatar);

    public static void RemoveAllAvatar() => AvatarDriveManager.RemoveAllAvatar();

    public static void SetARViewMode(bool enable) => WithAvatar(null, _ => AvatarDriveManager.SetARViewMode(enable));

    /// <summary>The avatar's own placement record; null until one is set.</summary>
    public static AvatarTransformConfig? GetAvatarStateParams(string? avatar = null) =>
        Resolve(avatar) is { } name ? AvatarDriveManager.GetAvatarTransformConfig(name) : null;

    public static void SetAvatarTransformConfig(AvatarTransformConfig config, string? avatar = null) =>
        WithAvatar(avatar, name => AvatarDriveManager.SetAvatarTransformConfig(name, config));

    /// <summary>The hidden rig whose pose the model takes.</summary>
    public static Animator? GetAvatarAnimator(string? avatar = null) =>
        Resolve(avatar) is { } name ? AvatarDriveManager.GetAvatarAnimator(name) : null;

    public static void SetAvatarPosition(Vector3 pos, string? avatar = null) =>
        WithAvatar(avatar, name => AvatarDriveManager.SetAvatarPosition(name, pos));

    public static void UpdateAvatarPosition(string? name = null) => WithAvatar(name, AvatarDriveManager.UpdatePosition);

    public static Vector3 GetAvatarPosition(string? avatar = null) =>
        Resolve(avatar) is { } name ? AvatarDriveManager.GetAvatarPosition(name) : Vector3.Zero;

    public static void ResetAvatarRotation(string? avatar = null) => WithAvatar(avatar, AvatarDriveManager.ResetAvatarRotation);

    /// <summary>The avatar's own record; without such an avatar, a fresh one that nothing reads.</summary>
    public static AvatarControllerParams GetAvatarControllerParams(string? name = null) =>
        Resolve(name) is { } resolved ? AvatarDriveManager.GetControllerParams(resolved) : new();

    /// <summary>Stores and applies what was changed in that record.</summary>
    public static void UpdateAvatarControllerParams(string? name = null) => WithAvatar(name, AvatarDriveManager.UpdateControllerParams);

    public static void SwitchDriveMode(int mode) => ControllerOf(null)?.SwitchDriveMode(mode);

    /// <summary>Applies the mode even when the record already names it, so that the sources follow a mode written into it.</summary>
    public static void SetDriveMode(int mode) => ControllerOf(null)?.SetDriveMode(mode);
}
