namespace Modules_Business.Module_PlatformGift.Scripts.Platform.BiliBiliLive.DanmuSocket.Data;

/// <summary>A viewer's purchase of a rank in the room's guard; level 1 is the highest.</summary>
public sealed class BiliBiliLiveGuardData
{
    public string username = "";
    public int userId;
    public int guardLevel;
    public string guardName = "";
    public int guardCount;
}
