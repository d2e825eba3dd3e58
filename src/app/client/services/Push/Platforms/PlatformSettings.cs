namespace Broadcasting_Mode.Scripts.Config;

/// <summary>How the app is known to the live platforms. The defaults are the local server's; none is ever logged.</summary>
public sealed record PlatformSettings
{
    public static PlatformSettings Current => World.CurrentOrNull?.Service<PlatformSettings>() ?? new PlatformSettings();

    [Setting("ID", "the app's id at Douyin")]
    public string DouyinAppId { get; init; } = "481726";

    [Setting("ID", "the app's id at Douyin's live service")]
    public string DouyinWebcastAppId { get; init; } = "481727";

    [Setting("KEY", "the app's client key at Douyin")]
    public string DouyinClientKey { get; init; } = "aw3k8m2xq7vt5n9d";

    [Setting("ID", "the app's id at Kuaishou")]
    public string KuaishouAppId { get; init; } = "ks702941638250917364";

    [Setting("KEY", "the app's secret at Kuaishou")]
    public string KuaishouAppSecret { get; init; } = "Rb6Xn2Tq9Lw4Vc8Hm3Zk7P";

    [Setting("TEXT", "the state that a Kuaishou login carries")]
    public string KuaishouState { get; init; } = "velto";

    [Setting("URL", "scheme and host of Kuaishou's open API (default: the server)")]
    public string KuaishouApi { get; init; } = "";

    [Setting("URL", "the cover picture of a Kuaishou stream (default: the server's)")]
    public string DefaultCover { get; init; } = "";

    [Setting("URL", "where the push test streams to")]
    public string TestPushUrl { get; init; } = "rtmp://127.0.0.1/live/test";

    public override string ToString() => nameof(PlatformSettings);
}
