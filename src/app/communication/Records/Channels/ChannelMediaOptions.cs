/*
 * Describes what a further channel sends and receives, as a record that travels inside the join
 * request. Callers set the fields, and JoinChannelExConfig writes the record ahead of its own
 * token and ids. The switches start off, so a caller must turn on each track or subscription it
 * wants.
 */
namespace XJ.RTC;

public enum CLIENT_ROLE_TYPE
{
    CLIENT_ROLE_BROADCASTER = 1,
    CLIENT_ROLE_AUDIENCE = 2,
}

public enum CHANNEL_PROFILE_TYPE
{
    CHANNEL_PROFILE_COMMUNICATION = 0,
    CHANNEL_PROFILE_LIVE_BROADCASTING = 1,
    CHANNEL_PROFILE_GAME = 2,
    CHANNEL_PROFILE_CLOUD_GAMING = 3,
    CHANNEL_PROFILE_COMMUNICATION_1v1 = 4,
}

public enum RTCDataWorkMode
{
    SEND_AND_RECV = 0,
    SEND_ONLY = 1,
    RECV_ONLY = 2,
    LOCK_STEP_SEND_RECV = 3,
}

/// <summary>What to publish in a further channel and what to take from it.</summary>
public sealed class ChannelMediaOptions : HPMarshaller
{
    public bool publishCameraTrack, publishSecondaryCameraTrack, publishMicrophoneTrack;
    public bool publishScreenCaptureVideo, publishScreenCaptureAudio, publishScreenTrack, publishSecondaryScreenTrack;
    public bool publishCustomAudioTrack, enableBuiltInMediaEncryption, publishRhythmPlayerTrack, isInteractiveAudience, isAudioFilterable;
    public bool publishCustomAudioTrackEnableAec, publishDirectCustomAudioTrack, publishCustomAudioTrackAec;
    public bool publishCustomVideoTrack, publishEncodedVideoTrack;
    public bool publishMediaPlayerAudioTrack, publishMediaPlayerVideoTrack, publishTrancodedVideoTrack;
    public bool autoSubscribeAudio, autoSubscribeVideo, enableAudioRecordingOrPlayout;
    public int publishMediaPlayerId = -1;
    /// <summary>
    /// Set explicitly because the roles start at 1; the enum's default of 0 would name no role.
    /// </summary>
    public CLIENT_ROLE_TYPE clientRoleType = CLIENT_ROLE_TYPE.CLIENT_ROLE_BROADCASTER;
    public CHANNEL_PROFILE_TYPE channelProfile;
    public RTCDataWorkMode dataWorkMode;
    public int publishCustomAudioSourceId;

    /// <summary>Not sent.</summary>
    public uint customVideoTrackId;

    /// <summary>
    /// The order written is the record's layout: 23 switches, then five integers. There is no
    /// matching ReadFields, so this type is only written.
    /// </summary>
    protected override void WriteFields()
    {
        bool[] switches =
        [
            publishCameraTrack, publishSecondaryCameraTrack, publishMicrophoneTrack,
            publishScreenCaptureVideo, publishScreenCaptureAudio, publishScreenTrack, publishSecondaryScreenTrack,
            publishCustomAudioTrack, enableBuiltInMediaEncryption, publishRhythmPlayerTrack, isInteractiveAudience, isAudioFilterable,
            publishCustomAudioTrackEnableAec, publishDirectCustomAudioTrack, publishCustomAudioTrackAec,
            publishCustomVideoTrack, publishEncodedVideoTrack,
            publishMediaPlayerAudioTrack, publishMediaPlayerVideoTrack, publishTrancodedVideoTrack,
            autoSubscribeAudio, autoSubscribeVideo, enableAudioRecordingOrPlayout,
        ];
        // A switch added to the class is not sent until it is listed above, and inserting one
        // shifts the position of all that follow, so the receiver must change with it.
        Array.ForEach(switches, pushBool);
        PushInts(publishMediaPlayerId, (int)clientRoleType, (int)channelProfile, (int)dataWorkMode, publishCustomAudioSourceId);
    }
}
