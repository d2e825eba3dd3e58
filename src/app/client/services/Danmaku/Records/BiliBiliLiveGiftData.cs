namespace Modules_Business.Module_PlatformGift.Scripts.Platform.BiliBiliLive.DanmuSocket.Data;

/// <summary>A number of one gift that a viewer sent.</summary>
public sealed class BiliBiliLiveGiftData
{
    public string username = "";
    public int userId;
    public string giftName = "";
    public int giftId;
    public int num;
    public int price;
    public int total_coin;
}
