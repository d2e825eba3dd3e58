using Velto.Business.User;
using Velto.Communication;

namespace Velto.HostClint.Common;

// The verification code, and what the user changes on the server.
public sealed partial class UserHelper
{
    /// <summary>Has the server send an SMS code, and shows the outcome as a tip. A refusal calls neither callback.</summary>
    public static void GetVerifyCode(string? phone, OnSuccess<ApiStringResponse>? onSuccess, OnError<string>? onError)
    {
        ServerRequests.Post(NetParamsBuilderForUser.GetVerifyCode(phone), Replied, Failed);

        void Replied(string body)
        {
            ClientLog.Write(Tag, "GetVerifyCode success:" + ClientLog.WithoutSecrets(body, secretKey: "data"));
            if (Json.TryRead<ApiStringResponse>(body) is not { } reply)
            {
                return;
            }

            PanelManager.ShowTip(reply.isSuccessed() ? "发送验证码成功" : "发送验证码失败，请重试");
            if (reply.isSuccessed())
            {
                onSuccess?.Invoke(reply);
            }
        }

        void Failed(string error)
        {
            ClientLog.Write(Tag, "GetVerifyCode error:" + error);
            PanelManager.ShowTip(error);
            onError?.Invoke(error);
        }
    }

    public static void UpdateUserCalibration(
        string? faceLandmarkURL, string? landMarkMD5, string? shelterLandmarkURL, string? shelterLandmarkMD5) =>
        ServerRequests.Post(
            NetParamsBuilderForUser.SetUserFaceLandmark(UserId, faceLandmarkURL, landMarkMD5, shelterLandmarkURL, shelterLandmarkMD5),
            body => ClientLog.Write("landmark_md5==2==>" + body),
            error => ClientLog.Write("landmark_md5==3==>" + error));

    /// <summary>Saves the profile fields that <paramref name="tpye"/> selects. Without a readable reply nothing is called.</summary>
    public static void SetUpadateSex(
        int sex, string? zoom_path, string? nickName, int tpye, OnSuccess<string>? onSuccess, OnError<string>? onError)
    {
        PostAsUser(userId => NetParamsBuilderForUser.UpdateUserInfo(userId, tpye, sex, zoom_path, nickName), Replied, null);

        void Replied(string body)
        {
            if (ServerRequests.DataOf<UserInfo>(body) is { } user)
            {
                UserManager.SaveUserInfo(user);
                PanelManager.ShowTip("修改成功");
                onSuccess?.Invoke("");
            }
            else if (Json.TryRead<ResponseMessage>(body) is { } refusal && !refusal.isSuccessed())
            {
                PanelManager.ShowTip(refusal.message);
                onError?.Invoke(ServerRequests.ReasonOf(body));
            }
        }
    }

    /// <summary>Sends changed settings, named like the record's fields. Without any, nothing happens.</summary>
    public void UpdateUserFoundationConfig(
        int userId, IEnumerable<KeyValuePair<string, string>>? updateConfig, OnSuccess<string>? reSuccess, OnError<string>? reError)
    {
        if (updateConfig?.Any() == true)
        {
            PostAsUser(
                _ => NetParamsBuilderForUser.UpdateUserFoundationConfig(userId, updateConfig), Replied, error => reError?.Invoke(error));
        }

        // A success that brings no record back has still changed the settings on the server.
        void Replied(string body)
        {
            if (ServerRequests.Read<UserConfigForFoundation>(body) is { } reply && reply.isSuccessed())
            {
                if (reply.data is { } config)
                {
                    UserManager.SaveUserConfigForFoundation(config);
                }

                reSuccess?.Invoke("");
            }
            else
            {
                reError?.Invoke(ServerRequests.ReasonOf(body));
            }
        }
    }
}
