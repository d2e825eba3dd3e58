namespace Modules_Business.Module_PlatformGift.Scripts.Platform.BiliBiliLive.DanmuSocket.Data;

/// <summary>A paid comment that stays pinned for a while.</summary>
public sealed class BiliBiliLiveSuperChatData
{
    public string username = "";
    public string? content;
    public int userId;
    public decimal price;

    /// <summary>Seconds.</summary>
    public int keepTime;
}
