namespace Velto.Drive;

/// <summary>The tuning of the two-hand inverse kinematics.</summary>
public sealed class IKOptions
{
    public bool sitPose;
    public float smoothDampTime = 0.1f;
    public float elbowDampTime = 0.1f;
    public float handDampTime;
    public float shoulderDampTime = 0.2f;
    public float elbowWeight = 0.5f;
    public float shoulderWeight = 0.7f;
}
