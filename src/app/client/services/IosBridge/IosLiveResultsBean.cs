namespace Broadcasting_Mode.Scripts.Utils;

/// <summary>One answer of the iOS side.</summary>
public sealed class IosLiveResultsBean
{
    public const int Success = 1;

    public const int TypeLogin = 1;
    public const int TypePushUrl = 2;
    public const int TypeKeyboard = 3;

    public int code;
    public int type;

    /// <summary>The push address, the error text or the typed text, by type.</summary>
    public string? pushUrl;
    public string? roomid;
    public string? accessToken;
    public string? liveStreamName;
}
