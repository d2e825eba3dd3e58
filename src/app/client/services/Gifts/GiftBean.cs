namespace Modules_Business.Module_PlatformGift.Scripts.Bean;

/// <summary>A number of one gift from any platform. The two ids and the single price are not filled in.</summary>
public sealed class GiftBean
{
    public string username = "";
    public int userId;
    public string giftName = "";
    public int giftId;
    public int num;
    public int price;
    public int total_coin;
}
