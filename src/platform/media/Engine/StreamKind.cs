namespace Velto.Media;

/// <summary>The callbacks of a media engine. The numbers above zero are those that the unsubscribe call takes.</summary>
internal enum StreamKind
{
    Events = -1,
    ChannelEvents = -2,
    ChannelVideo = -3,
    MicrophoneAudio = 1,
    PlaybackAudio = 2,
    MixedAudio = 3,
    DecodedAudio = 4,
    ChannelAudio = 5,
    EncodedVideo = 50,
    DecodedVideo = 51,
    CameraVideo = 52,
    ScreenVideo = 53,
}
