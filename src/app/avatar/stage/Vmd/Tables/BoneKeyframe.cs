namespace Velto.Drive;

/// <summary>A bone's key in an <see cref="MmdMotion"/>, with the curves along which the bone leaves it.</summary>
public sealed class BoneKeyframe
{
    public Vector3 Translation;
    public Quaternion Rotation = Quaternion.Identity;
    public Interpolator XInterpolator = new(), YInterpolator = new(), ZInterpolator = new(), RInterpolator = new();
}

/// <summary>Where a bone is at one moment.</summary>
public sealed record BonePose(Vector3 Translation, Quaternion Rotation);
