/*
 * Forwards prop, accessory, pet and expression requests to one avatar's controller. They return
 * nothing, so a caller is not told when a name was unknown and the request was dropped. The props
 * look the name up with Find, the rest go through GetController. The registry's lock is held only
 * for the lookup; the forwarded call runs outside it.
 */
namespace Velto.Drive;

// An avatar's props, accessories, pet and special expressions. The four prop operations need a name: null is not the leader there.
public sealed partial class AvatarDriveManager
{
    /// <summary>
    /// A null info is passed on to the controller as it is, while a null name makes the dictionary
    /// lookup throw.
    /// </summary>
    public static void SetBodyDependModel(string name, BodyDependInfo? info) => Find(name)?.SetBodyDependModel(info);

    public static void SetHandHandle(string name, HandHandleInfo? info) => Find(name)?.SetHandHandle(info);

    public static void SetHandHandleSide(string name, bool isLeft, bool isRight) => Find(name)?.SetHandHandleSide(isLeft, isRight);

    public static void SetHandHandleLockArm(string name, bool isLock) => Find(name)?.SetHandHandleLockArm(isLock);

    public static void AddAccessories(string? name, AccessoriesInfo info) => GetController(name)?.AddAccessories(info);

    public static void RemoveAccessories(string? name, string accessoriesName) => GetController(name)?.RemoveAccessories(accessoriesName);

    public static void AddPet(string? name, PetInfo info) => GetController(name)?.AddPet(info);

    public static void RemovePet(string? name) => GetController(name)?.RemovePet();

    public static void PetPlayStand(string? name) => GetController(name)?.PetPlayStand();

    public static void PetPlayRun(string? name) => GetController(name)?.PetPlayRun();

    public static void PetPlayRandomAnim(string? name) => GetController(name)?.PetPlayRandomAnim();

    public static void PetPlayStandInShoulder(string? name) => GetController(name)?.PetPlayStandInShoulder();

    public static void PlayFaceExpression(string? name, string? faceName, string? vfxName) =>
        GetController(name)?.PlayFaceExpression(faceName, vfxName);
}
