/*
 * Carries one comment from DanmakuMessages to the feed's subscribers, with text empty until
 * filled.
 */
namespace Modules_Business.Module_PlatformGift.Scripts.Platform.BiliBiliLive.DanmuSocket.Data;

/// <summary>A viewer's comment.</summary>
public sealed class BiliBiliLiveDanmuData
{
    public string username = "";
    public string content = "";
    public int userId;
    public bool vip;
    public int guardLevel;
}
