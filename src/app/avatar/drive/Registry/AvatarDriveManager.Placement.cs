/*
 * Reads and changes an avatar's placement through its controller; only the AR view takes no name
 * and goes straight to the leader.
 */
namespace Velto.Drive;

// Where an avatar stands.
public sealed partial class AvatarDriveManager
{
    /// <summary>
    /// An unknown name gives the origin, which looks like an avatar standing there;
    /// GetAvatarTransformConfig gives null instead.
    /// </summary>
    public static Vector3 GetAvatarPosition(string? userName) => GetController(userName)?.GetPosition() ?? Vector3.Zero;

    public static void SetAvatarPosition(string? userName, Vector3 position) => GetController(userName)?.SetPosition(position);

    public static void UpdatePosition(string? userName) => GetController(userName)?.UpdatePosition();

    public static AvatarTransformConfig? GetAvatarTransformConfig(string? name) => GetController(name)?.GetAvatarTransformConfig();

    public static void SetAvatarTransformConfig(string? userName, AvatarTransformConfig config) =>
        GetController(userName)?.SetAvatarTransformConfig(config);

    public static void ResetAvatarRotation(string? userName) => GetController(userName)?.ResetRotation();

    /// <summary>
    /// Throws without a registered leader, which HasLeader tells beforehand.
    /// </summary>
    public static void SetARViewMode(bool enable) => Leader.SetARViewMode(enable);
}
