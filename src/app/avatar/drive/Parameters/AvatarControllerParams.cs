namespace Velto.Drive;

/// <summary>The stored drive settings of an avatar. Every drive component shares the one record and reads it on each use.</summary>
public sealed class AvatarControllerParams
{
    public const int ModeFaceOnly = 0;
    public const int ModeUpperBody = 1;
    public const int ModeDancing = 2;
    public const int ModeTarnic = 3;

    public const int SourcePoseFromRudp = 0;
    public const int SourcePoseFromNeurin = 1;
    public const int SourcePoseFromTarnic = 2;
    public const int SourcePoseFromRest = 3;

    public const int SourceFaceFromRudp = 0;
    public const int SourceFaceFromArkit = 1;
    public const int SourceFaceFromMp = 2;

    public int DriveMode = ModeUpperBody;
    public int SourcePose = SourcePoseFromRudp;
    public int SourceFace = SourceFaceFromRudp;
    public FaceControllerParams face = new();
    public BodyControllerParams Body = new();

    /// <summary>Key frames further apart than this many milliseconds are shown without interpolation.</summary>
    public long UnDriveFrameDelayTime = 70;

    public bool EnableARView;
}
