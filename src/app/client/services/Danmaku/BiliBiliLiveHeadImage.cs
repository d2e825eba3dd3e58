using Modules_Business.Module_PlatformGift.Scripts.Platform.BiliBiliLive.DanmuSocket;
using Velto.Communication;

namespace Modules_Business.Module_PlatformGift.Scripts.Platform.BiliBiliLive;

/// <summary>Finds and downloads a viewer's picture. A lookup whose request fails yields null.</summary>
public static class BiliBiliLiveHeadImage
{
    private const string Failure = "获取失败！";
    private const string UserAgent =
        "Mozilla/5.0 (Windows NT 6.1; WOW64) AppleWebKit/536.6 (KHTML, like Gecko) Chrome/20.0.1092.0 Safari/536.6";

    private static readonly TimeSpan LookupLimit = TimeSpan.FromSeconds(30);
    private static readonly Dictionary<int, string> imgdic = [];

    /// <summary>The picture's address. A reply that does not hold one throws.</summary>
    public static async Task<string?> GetPath(int userID)
    {
        if (imgdic.TryGetValue(userID, out string? known))
        {
            return known;
        }

        ViewerServices services = Deployment.Current.Viewers;
        WebRequest request = WebRequest.Get($"{services.UserApi}/x/space/acc/info?mid={userID}&jsonp=jsonp")
            .SetHeader("user-agent", UserAgent)
            .SetHeader("referer", services.Referer);
        request.Timeout = LookupLimit;
        if (await Fetch(request) is not { } reply)
        {
            return null;
        }

        string address = JsonField.Parse(reply)["data"]["face"].Text;
        imgdic.TryAdd(userID, address);
        return address;
    }

    public static async Task<Texture2D?> GetHeadTexture(int userID)
    {
        if (await GetPath(userID) is not { } address || await Fetch(WebRequest.Get(address)) is not { } file)
        {
            return null;
        }

        Texture2D? picture = Texture2D.Decode(file);
        if (picture is null)
        {
            Log.Error(Failure);
        }

        return picture;
    }

    public static async Task<Sprite?> GetHeadSprite(int userID) =>
        await GetHeadTexture(userID) is { } picture ? Sprite.FromTexture(picture) : null;

    private static async Task<byte[]?> Fetch(WebRequest unsent)
    {
        using WebRequest request = unsent.Send();
        await ExtendTask.WaitUntil(() => request.IsDone);
        if (request.Result == WebResult.Success)
        {
            return request.Bytes;
        }

        Log.Error(Failure);
        return null;
    }
}
