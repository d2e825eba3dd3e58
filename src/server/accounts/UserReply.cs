/*
 * Builds the user object from the account, the stored scene and calibration, and the current
 * character and background. It is more than a read, as each call issues and stores a new login
 * token.
 */
namespace Velto.Server;

/// <summary>The whole user as the app stores it. The app replaces its record with each such reply, so each carries a token.</summary>
internal static class UserReply
{
    public static object For(User user, ApiRequest request, ServerContext server)
    {
        var scene = server.Settings.Read<SceneSettings>(user.Id);
        var calibration = server.Settings.Read<CalibrationSettings>(user.Id);
        // Issue stores a hash of request.Device with the token and drops the user's login tokens
        // beyond the newest 64. The virtual_id is 0 when there is no character at all.
        return new
        {
            user_id = user.Id,
            nickname = user.Nickname,
            sex = user.Sex,
            birthday = "",
            icon_url = user.IconUrl,
            city = "",
            phone = user.Phone,
            reg_type = "phone",
            wechat_app_id = "0",
            qq_app_id = "0",
            status = 1,
            age_group = "0",
            token = server.Tokens.Issue(TokenKind.Login, user.Id, request.Device),
            virtual_id = server.Characters.Current(user.Id)?.Id ?? 0,
            virtual_bg = server.Backgrounds.Resolve(scene.Background),
            face_landmark_url = calibration.FaceUrl,
            land_mark_md5 = calibration.FaceMd5,
            shelter_landmark_url = calibration.ShelterUrl,
            shelter_landmark_md5 = calibration.ShelterMd5,
        };
    }
}
