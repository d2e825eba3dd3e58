namespace Modules_Business.Module_PlatformGift.Scripts.Config;

/// <summary>The platforms whose gifts can be followed, and the states of that connection.</summary>
public static class PlatformConfig
{
    public const int BILILI_GIFT_PLATFORM = 1;

    public const int CONNECTION_SUCCESS_STATUS = 0;
    public const int CONNECTION_FAILURE_STATUS = -1;
    public const int CONNECTION_DISCONNECT_STATUS = 1;
    public const int CONNECTION_ERROR_STATUS = 2;

    /// <summary>The platform chosen last; 0 before any.</summary>
    public static int CURRENT_GIFT_PLATFORM { get; internal set; }
}
