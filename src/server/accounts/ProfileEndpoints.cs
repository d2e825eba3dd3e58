/*
 * Checks and saves profile changes, where a field that the request leaves out keeps its present
 * value. Its nickname and sex checks are static because registration applies them as well.
 */
namespace Velto.Server;

/// <summary>Changes a user's nickname, sex and head picture.</summary>
internal sealed class ProfileEndpoints(ServerContext server) : IEndpointGroup
{
    private const int LongestNickname = 40;

    public static string NicknameOf(ApiRequest request)
    {
        string nickname = request.Text("nickname");
        // Length counts UTF-16 units, so an emoji outside the basic plane takes two of the 40.
        return !string.IsNullOrWhiteSpace(nickname) && nickname.Length <= LongestNickname
            ? nickname
            : throw new RefusedException($"昵称需为1到{LongestNickname}个字");
    }

    public static int SexOf(ApiRequest request) => request.Number("sex", 0, 2);

    public void Map(Routes routes) => routes.ForUser("/api/user/saveInfo", new("user_id", "sex", "icon_url", "nickname"), Save);

    private object Save(User user, ApiRequest request)
    {
        string icon = request.Has("icon_url") ? request.Text("icon_url") : user.IconUrl;
        var changed = user with
        {
            Sex = request.Has("sex") ? SexOf(request) : user.Sex,
            Nickname = request.Has("nickname") ? NicknameOf(request) : user.Nickname,
            IconUrl = icon,
        };
        if (icon != user.IconUrl)
        {
            // Claim comes first: if it throws, the old picture is not released and the profile is
            // not saved.
            server.Uploads.Claim(user.Id, icon);
            server.Uploads.Release(user.Id, user.IconUrl);
        }

        server.Users.SaveProfile(changed);
        return UserReply.For(changed, request, server);
    }
}
