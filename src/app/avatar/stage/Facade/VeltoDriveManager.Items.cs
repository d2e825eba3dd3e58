namespace Velto.Drive;

// Props, accessories, pets, special expressions and gifts. For the four prop operations a null name selects nobody.
public static partial class VeltoDriveManager
{
    /// <summary>Null stands the avatar up.</summary>
    public static void SetBodyDependModel(string? name, BodyDependInfo? info) =>
        WithNamed(name, named => AvatarDriveManager.SetBodyDependModel(named, info));

    /// <summary>Null empties the hands. A new prop shows once its sides are set.</summary>
    public static void SetHandHandle(string? name, HandHandleInfo? info) =>
        WithNamed(name, named => AvatarDriveManager.SetHandHandle(named, info));

    public static void SetHandHandleSide(string? name, bool isLeft, bool isRight) =>
        WithNamed(name, named => AvatarDriveManager.SetHandHandleSide(named, isLeft, isRight));

    public static void SetHandHandleLockArm(string? name, bool isLock) =>
        WithNamed(name, named => AvatarDriveManager.SetHandHandleLockArm(named, isLock));

    public static void AddAccessories(AccessoriesInfo info, string? name = null) =>
        WithAvatar(name, resolved => AvatarDriveManager.AddAccessories(resolved, info));

    public static void RemoveAccessories(string accessoriesName, string? name = null) =>
        WithAvatar(name, resolved => AvatarDriveManager.RemoveAccessories(resolved, accessoriesName));

    public static void AddPet(PetInfo info, string? name = null) => WithAvatar(name, resolved => AvatarDriveManager.AddPet(resolved, info));

    public static void RemovePet(string? name = null) => WithAvatar(name, AvatarDriveManager.RemovePet);

    public static void PetPlayStand(string? name = null) => WithAvatar(name, AvatarDriveManager.PetPlayStand);

    public static void PetPlayRun(string? name = null) => WithAvatar(name, AvatarDriveManager.PetPlayRun);

    public static void PetPlayRandomAnim(string? name = null) => WithAvatar(name, AvatarDriveManager.PetPlayRandomAnim);

    public static void PetPlayStandInShoulder() => WithAvatar(null, AvatarDriveManager.PetPlayStandInShoulder);

    /// <param name="faceName">An expression file, or the name of a built-in expression; may be empty.</param>
    /// <param name="vfxName">The same for an effect.</param>
    public static void PlayFaceExpression(string? faceName, string? vfxName, string? name = null) =>
        WithAvatar(name, resolved => AvatarDriveManager.PlayFaceExpression(resolved, faceName, vfxName));

    public static void GiftReadyToStart() => ControllerOf(null)?.GiftReadyToStart();

    /// <summary>The leader darkens and drops.</summary>
    public static void GiftHitBeat() => ControllerOf(null)?.GiftHitBeat();

    /// <summary>The leader recovers.</summary>
    public static void GiftHitFinish() => ControllerOf(null)?.GiftHitFinish();

    /// <summary>Shows a copy of the template over the leader's head. The template may be inactive; the copy has to remove itself.</summary>
    public static void GiftHitStunned(SceneObject effectTemplate) => ControllerOf(null)?.GiftHitStunned(effectTemplate);

    public static Vector3 GiftGetTargetHeadPos() => ControllerOf(null)?.GiftGetTargetHeadPos() ?? Vector3.Zero;

    private static void WithNamed(string? name, Action<string> operation)
    {
        if (name is not null)
        {
            operation(name);
        }
    }
}
