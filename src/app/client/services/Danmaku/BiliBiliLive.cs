using Modules_Business.Module_PlatformGift.Scripts.Platform.BiliBiliLive.DanmuSocket;

namespace Modules_Business.Module_PlatformGift.Scripts.Platform.BiliBiliLive;

/// <summary>The way in to the platform: a room's feed and its viewers' pictures.</summary>
public static class BiliBiliLive
{
    public static async Task<IBiliBiliLiveRequest> Connect(int roomID)
    {
        var request = new BiliBiliLiveRequest();
        await request.Connect(roomID);
        return request;
    }

    public static Task<Texture2D?> GetHeadTexture(int userID) => BiliBiliLiveHeadImage.GetHeadTexture(userID);

    public static Task<Sprite?> GetHeadSprite(int userID) => BiliBiliLiveHeadImage.GetHeadSprite(userID);
}
