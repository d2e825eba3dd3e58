using Velto.Communication;
using static Velto.Communication.NetworkRequestParamBuilder;
using static Velto.Communication.WebUrlAddress;

namespace Velto.HostClint.Common;

/// <summary>The requests about a user. The server splits each on its known keys, so the fields' order is part of the format.</summary>
public static class NetParamsBuilderForUser
{
    public static PostParam GetUserToken(int userId) => ForUser(URL_USER_ID_LOGIN, userId);

    /// <param name="token">The ticket that the code check gave.</param>
    public static PostParam Login(string? phone, string? token) => Build(URL_USER_LOGIN, ("phone", phone), ("token", token));

    public static PostParam Register(string? phone, string? token) => Build(
        URL_USER_REGISTER,
        ("phone", phone), ("token", token), ("password", AppKeys.Current.RegisterPassword), ("wechat_app_id", 0), ("qq_app_id", 0),
        ("unionid", ""), ("age_group", 0), ("nickname", "用户"), ("sex", 1));

    public static PostParam CheckRegister(string? loginType, string? id) => loginType == "phone"
        ? Build(URL_CHECK_REGISTER, ("logintype", loginType), ("id", id), ("code", 1))
        : Build(URL_CHECK_REGISTER, ("logintype", loginType), ("id", id));

    public static PostParam LoginCancellation(int userId, string? phone, string? token) =>
        ForUser(URL_USER_CANCELLATION, userId, ("phone", phone), ("token", token));

    public static PostParam GetVerifyCode(string? phone) => Build(URL_GET_CODE, ("type", "register"), ("phone", phone));

    public static PostParam CheckVerifyCode(string? phone, string? verifyCode) =>
        Build(URL_CHECK_CODE, ("phone", phone), ("type", "register"), ("code", verifyCode));

    public static PostParam SwitchPhones(int userId, string? phone, string? token) =>
        ForUser(URL_USER_SWITCHPHONES, userId, ("phone", phone), ("token", token));

    /// <param name="type">What is saved: 0 the sex, 1 the head picture, 2 the nickname, 3 all three, 4 sex and nickname.</param>
    public static PostParam UpdateUserInfo(int userId, int type, int sex, string? zoom_path, string? nickName) =>
        ForUser(URL_USER_SAVEINFO, userId, type switch
        {
            0 => [("sex", sex)],
            1 => [("icon_url", zoom_path)],
            2 => [("nickname", nickName)],
            3 => [("sex", sex), ("icon_url", zoom_path), ("nickname", nickName)],
            4 => [("sex", sex), ("nickname", nickName)],
            _ => [],
        });

    public static PostParam GetUserConfig(int userId) => ForUser(URL_GET_CLOUD_CONFIG, userId);

    public static PostParam SetUserFaceLandmark(
        int userId, string? face_landmark_url, string? land_mark_md5,
        string? shelter_landmark_url, string? shelter_landmark_md5) => ForUser(
        URL_UPDATE_CLOUD_CONFIG,
        userId,
        ("face_landmark_url", face_landmark_url), ("land_mark_md5", land_mark_md5),
        ("shelter_landmark_url", shelter_landmark_url), ("shelter_landmark_md5", shelter_landmark_md5));

    public static PostParam SwUserBg(int userId, string? virtual_bg, int is_3d) =>
        ForUser(URL_UPDATE_CLOUD_CONFIG, userId, ("virtual_bg", virtual_bg), ("is_3d", is_3d));

    public static PostParam GetUserFoundationConfig(int userId) => ForUser(URL_GET_USER_FOUNDATION_CONFIG, userId);

    /// <exception cref="ArgumentException">An entry is named "user_id" or like a device parameter.</exception>
    public static PostParam UpdateUserFoundationConfig(int userId, IEnumerable<KeyValuePair<string, string>> updateConfig) =>
        ForUser(URL_UPDATE_USER_FOUNDATION_CONFIG, userId, [.. updateConfig.Select(entry => (entry.Key, (object?)entry.Value))]);

    public static PostParam CheckFullBodyMode(int userId) => ForUser(URL_GET_FULL_BODY_MODEL, userId);

    public static PostParam GetChList(int userId) => ForUser(URL_GET_VIRTUAL_CHARACTERLIST, userId);

    public static PostParam SwUserCharacter(int userId, int character_type, int character_id) =>
        ForUser(URL_SW_USER_CHARACTER, userId, ("character_type", character_type), ("character_id", character_id));

    public static PostParam AddCustomizeChVrm(
        int userId, string? name, int character_sex, string? character_config, string? character_url, string? preview_url,
        int type, int source, string? processedModelMd5) => ForUser(
        URL_ADD_VIRTUAL_KNEADFACE,
        userId,
        ("name", name), ("image_url", preview_url), ("preview_url", preview_url), ("glb_dow_url", character_url),
        ("character_sex", character_sex), ("character_config", character_config), ("character_address", character_url),
        ("processedModelMd5", processedModelMd5), ("type", type), ("source", source));

    public static PostParam DelCustomizeChVrm(int userId, int id) => ForUser(URL_DEL_VIRTUAL_CHARACTERLIST, userId, ("id", id));

    public static PostParam GetBackgroundList(int userId) => ForUser(URL_GET_VIRTUAL_BACKGROUNDLIST, userId);

    public static PostParam AddVirtualCustomBackground(int userId, int type, string? address) =>
        Build(URL_ADD_VIRTUAL_CUSTOM_BACKGROUND, ("image_url", address), ("customize_type", type), ("user_id", userId));

    public static PostParam DelCustomBackground(int userId, int id) =>
        Build(URL_DEL_VIRTUAL_CUSTOM_BACKGROUND, ("id", id), ("user_id", userId));

    public static PostParam GetUserLight(int userId) => ForUser(URL_GET_USER_LIGHT, userId);

    public static PostParam ClearUserLights(int userId) => ForUser(URL_CLEAR_USER_LIGHTS, userId);

    public static PostParam DelUserLight(int userId, int grouping_id) =>
        ForUser(URL_DELETE_USER_LIGHT, userId, ("grouping_id", grouping_id));

    internal static PostParam ForUser(string url, int userId, params (string Key, object? Value)[] fields) =>
        Build(url, [("user_id", userId), .. fields]);
}
