namespace Modules_Business.Module_PlatformGift.Scripts;

/// <summary>Says whether the gift module is installed.</summary>
public sealed class PlatformGiftManager : MonoBusinessSingleton<PlatformGiftManager>
{
    /// <summary>The module keeps nothing for a user, so the id makes no difference.</summary>
    public static void Setup(int userId) => GetInstance().IsInstall = true;

    public static void Uninstall() => GetInstance().IsInstall = false;

    public static bool IsSetup() => GetInstance().IsInstall;
}
