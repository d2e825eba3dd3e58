namespace Velto.Drive;

/// <summary>What an avatar's intake saw in one statistics period. Its JSON form goes to the analytics.</summary>
public sealed class AvatarInputSummary
{
    // Records received, by source.
    public int InputFromRtc;
    public int InputFromNeurin;
    public int InputFromTarnic;
    public int InputFromMpFaceDetector;

    // The same, per second.
    public float InputFromRtcRate;
    public float InputFromNeurinRate;
    public float InputFromTarnicRate;
    public float InputFromMpFaceDetectorRate;

    // Records handed to the frame loop.
    public int DrivePose;
    public int DriveFace;

    // Records dropped from a full queue.
    public int DropFace;
    public int DropPose;

    // Remote frames without a usable body or face.
    public int ErrorPoseSize;
    public int ErrorFaceSize;
}
