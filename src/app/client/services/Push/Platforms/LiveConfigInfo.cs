using Velto.Communication;

namespace Broadcasting_Mode.Scripts.Config;

/// <summary>The <see cref="PlatformSettings"/> under the names that the platforms' calls give them.</summary>
public static class LiveConfigInfo
{
    public static string appId => Settings.DouyinAppId;

    public static string webcastAppId => Settings.DouyinWebcastAppId;

    public static string clientKey => Settings.DouyinClientKey;

    public static string KS_APP_ID => Settings.KuaishouAppId;

    public static string KS_APP_SECRET => Settings.KuaishouAppSecret;

    public static string stateIdentification => Settings.KuaishouState;

    public static string KS_URL_HOST => Settings.KuaishouApi is "" ? Deployment.Current.Website : Settings.KuaishouApi.TrimEnd('/');

    public static string TestPushUrl => Settings.TestPushUrl;

    private static PlatformSettings Settings => PlatformSettings.Current;
}
