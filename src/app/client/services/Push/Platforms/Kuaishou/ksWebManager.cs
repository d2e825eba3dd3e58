using Broadcasting_Mode.Scripts.Bean;
using Broadcasting_Mode.Scripts.Config;
using static Broadcasting_Mode.Scripts.Config.LivePlatformMode;

namespace Broadcasting_Mode.Scripts.Utils;

/// <summary>Starts and stops a stream at Kuaishou's open API. Replies hold the push address, so none is logged.</summary>
public static class ksWebManager
{
    private const string TAG = "KsPushUrlUtils";

    private static string Endpoint => LiveConfigInfo.KS_URL_HOST + "/openapi/kwaiUser/live/pushUrls";

    /// <param name="filePath">The stream's cover picture.</param>
    public static void getPushAddress(string filePath, string accessToken, IAndroidPushCallback? callback)
    {
        UpLoadUtils upload = Temporary<UpLoadUtils>();
        void End(KsLivePushUrlBean? reply, string note)
        {
            Finish(upload, "getPushAddress " + note);
            if (reply is { result: 0, content: { pushUrl: { } url } content })
            {
                callback?.OnDyPushUrl(content.liveStreamName ?? "", url, "1");
            }
            else
            {
                Fail(callback, reply is { result: not 0 } ? reply.result : KS_GET_ADDRESS_FAILURE_CODE);
            }
        }

        upload.SetUploadFile(
            Endpoint, filePath, FormFor(accessToken),
            body => End(Json.TryRead<KsLivePushUrlBean>(body), "answered"), error => End(null, error));
    }

    public static void StopPush(string? accessToken, string? liveStreamName, IAndroidPushCallback? callback)
    {
        (string url, WebForm form) = (Endpoint, FormFor(accessToken).AddField("liveStreamName", liveStreamName));
        NetworkRequestUtils request = Temporary<NetworkRequestUtils>();
        void End(KsLivePushUrlBean? reply, string note)
        {
            Finish(request, "StopPush " + note);
            if (reply is { result: 0 })
            {
                callback?.OnStopPushSuccess(LIVE_KS_MODE);
            }
            else
            {
                Fail(callback, reply is null ? KS_STOP_PUSH_ERROR_FAILURE_CODE : KS_STOP_PUSH_SUCCESSFUL_CODE);
            }
        }

        request.SetPostRequest(url, form, body => End(Json.TryRead<KsLivePushUrlBean>(body), "answered"), error => End(null, error));
    }

    /// <summary>It survives scene loads, because a logout stops the stream and reloads the scene in one go.</summary>
    internal static T Temporary<T>() where T : Component, new()
    {
        var owner = new SceneObject(typeof(T).Name);
        owner.KeepAcrossScenes();
        return owner.Add<T>();
    }

    private static WebForm FormFor(string? accessToken) =>
        new WebForm().AddField("app_id", LiveConfigInfo.KS_APP_ID).AddField("access_token", accessToken);

    private static void Finish(Component request, string note)
    {
        request.Owner.Destroy();
        LogUtils.Log(TAG, note);
    }

    private static void Fail(IAndroidPushCallback? callback, int code) =>
        callback?.OnFailure(LIVE_KS_MODE, code, KsLiveErrorCode.GetKsMsg(code));
}
