/*
 * Each request is built here and sent through the private Post, which sorts the outcome into
 * success, refusal or failure. What the public methods choose is which of the last two reach the
 * caller's onError, and whether a failure is also logged. LightingManager chains its uploads on
 * these callbacks.
 */
using Velto.Communication;

namespace Velto.HostClint.Common;

/// <summary>The requests about a user's lighting styles. Only an update and a deletion report a refusal.</summary>
public static class SettingLightUtils
{
    public delegate void OnSuccessData(List<LiveLightBean>? styles);

    public delegate void OnSuccess(string result);

    public delegate void OnError(string error);

    public static void GetUserLight(int userId, OnSuccessData? onSuccessData, OnError? onError) =>
        Post<List<LiveLightBean>>(
            NetParamsBuilderForUser.GetUserLight(userId), styles => onSuccessData?.Invoke(styles), null, Logged(onError));

    public static void AddUserLight(
        int userId, string? grouping_name, int is_activate_grouping, LiveLightBean liveLightBean,
        OnSuccessData? onSuccessData, OnError? onError)
    {
        // Only the style's lights travel as JSON; its name and active flag are separate fields,
        // and its local id is not sent.
        PostParam request = NetParamsBuilderForUser.ForUser(
            WebUrlAddress.URL_ADD_USER_LIGHT,
            userId,
            ("grouping_name", grouping_name), ("is_activate_grouping", is_activate_grouping), ("json_str", Json.Write(liveLightBean.list)));
        Post<List<LiveLightBean>>(request, styles => onSuccessData?.Invoke(styles), null, Logged(onError));
    }

    public static void UpdateUserLight(
        int userId, int grouping_id, int grouping_activate, string? grouping_name, LiveLightBean liveLightBean,
        OnSuccessData? onSuccessData, OnError? onError)
    {
        PostParam request = NetParamsBuilderForUser.ForUser(
            WebUrlAddress.URL_UPDATE_USER_LIGHT,
            userId,
            ("grouping_id", grouping_id), ("grouping_activate", grouping_activate), ("grouping_name", grouping_name),
            ("json_str", Json.Write(liveLightBean.list)));
        // The same callback is passed twice, so a caller can't tell a refusal from a request that
        // failed, except by the text.
        Post<List<LiveLightBean>>(request, styles => onSuccessData?.Invoke(styles), onError, onError);
    }

    /// <summary>
    /// The reply's data is ignored and success is told with an empty string. A reset waits for this
    /// callback before it uploads the built-in styles, so that the clearing can't remove them.
    /// </summary>
    public static void ClearUserLights(int userId, OnSuccess? onSuccess, OnError? onError) =>
        Post<object>(NetParamsBuilderForUser.ClearUserLights(userId), _ => onSuccess?.Invoke(""), null, Logged(onError));

    public static void DelUserLight(int userId, int grouping_id, OnSuccess? onSuccess, OnError? onError) =>
        Post<object>(NetParamsBuilderForUser.DelUserLight(userId, grouping_id), _ => onSuccess?.Invoke(""), onError, onError);

    /// <summary>
    /// At most one of the three callbacks runs for a reply or an error. A null refused or failed
    /// drops that outcome silently.
    /// </summary>
    private static void Post<T>(PostParam request, Action<T?> succeeded, OnError? refused, OnError? failed)
    {
        ServerRequests.Post(request, Replied, error => failed?.Invoke(error));

        void Replied(string body)
        {
            if (ServerRequests.Read<T>(body) is { } reply && reply.isSuccessed())
            {
                // The data can be null even on success, which is why the callbacks take a nullable
                // value.
                succeeded(reply.data);
            }
            else
            {
                refused?.Invoke(ServerRequests.ReasonOf(body));
            }
        }
    }

    /// <summary>
    /// Wraps even a null callback, so the failure is still logged when the caller passed none.
    /// </summary>
    private static OnError Logged(OnError? onError) => error =>
    {
        DebugTool.Log(error, true);
        onError?.Invoke(error);
    };
}
