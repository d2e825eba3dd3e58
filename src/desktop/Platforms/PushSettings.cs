using Velto.Media;

namespace Velto.Desktop;

/// <summary>The user's own push addresses. They hold stream keys, so no message repeats them.</summary>
internal sealed record PushSettings
{
    [Setting("URL", "where the Douyin button streams to, rtmp(s)://host/app/key (default: the server records it)")]
    public string DouyinUrl { get; init; } = "";

    [Setting("URL", "the same for the Kuaishou button")]
    public string KuaishouUrl { get; init; } = "";

    /// <exception cref="StartException">An address is not one to stream to.</exception>
    public void Validate()
    {
        foreach ((string name, string url) in new[] { ("douyin-url", DouyinUrl), ("kuaishou-url", KuaishouUrl) })
        {
            if (url != "" && RtmpAddress.Parse(url, out _) != RTMPResult.RTMP_SUCCESS)
            {
                throw StartException.WrongSetting($"The setting {name} is wrong: it needs the form rtmp(s)://host/app/key.");
            }
        }
    }

    public override string ToString() => nameof(PushSettings);
}
