namespace Velto.Drive;

/// <summary>A morph's key in an <see cref="MmdMotion"/>.</summary>
public sealed class MorphKeyframe
{
    public float Weight;
    public Interpolator WInterpolator = new();
}

/// <summary>A morph's weight at one moment.</summary>
public sealed record MorphPose(float Weight);
