using System.Globalization;

namespace XJ.RTC;

/// <summary>Names one further channel by its id and the local user in it.</summary>
public sealed class XJRtcConnection(string channelId, long localUid)
{
    public readonly string channelId = channelId;
    public readonly long localUid = localUid;

    /// <summary>How the media library names the connection. Two connections can share a key, so the app's own maps do not use it.</summary>
    public readonly string key = channelId + localUid.ToString(CultureInfo.InvariantCulture);

    public string GetKey() => key;
}

/// <summary>What to stop along with a channel.</summary>
public sealed class XJLeaveChannelOptions
{
    public bool stopAudioMixing = true;
    public bool stopAllEffect = true;
    public bool stopMicrophoneRecording = true;
}
