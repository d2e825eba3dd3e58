namespace Broadcasting_Mode.Scripts.Bean;

/// <summary>The open API's reply to a start or a stop.</summary>
public sealed class KsLivePushUrlBean
{
    /// <summary>0 is success.</summary>
    public int result;
    public string? hostName;
    public KsPushContentBean? content;
}

/// <summary>Where to push, and the name by which the stream is stopped.</summary>
public sealed class KsPushContentBean
{
    public string? pushUrl;
    public string? liveStreamName;
}
