namespace Velto.Server;

/// <summary>
/// What the server answers in the live platforms' place. Each takes a posted form, and replies with JSON whose "result" is 0 for success.
/// </summary>
public static class PlatformRoutes
{
    /// <summary>"app_id", "app_secret" and, where the user has one, "push_url"; the content is "accessToken" and "expiresIn".</summary>
    public const string KuaishouLogin = "/platforms/kuaishou/login";

    /// <summary>"app_id" and "access_token". With a cover "file" it starts a stream, and with "liveStreamName" it stops one.</summary>
    public const string KuaishouPush = "/openapi/kwaiUser/live/pushUrls";

    /// <summary>"app_id" and "app_secret", which is the client key; the content is as for Kuaishou.</summary>
    public const string DouyinLogin = "/platforms/douyin/login";

    /// <summary>"app_id" and "access_token"; the content is "pushUrl", "liveStreamName" and "roomId".</summary>
    public const string DouyinStart = "/platforms/douyin/start";

    /// <summary>"app_id", "access_token" and "liveStreamName".</summary>
    public const string DouyinStop = "/platforms/douyin/stop";
}
