namespace Velto.Media;

/// <summary>The codes of the events that the engine raises.</summary>
internal enum EngineEvent
{
    LinkUp = 4,
    Signalling = 6,
    NetworkQuality = 7,
    CaptureVolume = 9,
    JoinResult = 10,
    LeaveResult = 11,
    LinkStatus = 12,
    MemberJoined = 1000,
    MemberLeft = 1001,
}
