namespace Velto.Drive;

/// <summary>A hand as normalised values: 0 is a straight joint or a closed spread, 1 a fully bent or open one.</summary>
public class HandShape
{
    public const int FingerCount = 5;
    public const int JointsPerFinger = 3;

    private readonly float[] _values;

    public HandShape() => _values = new float[FingerCount + BodySide.FingerBoneCount];

    /// <summary>Five spreads, then each finger's three bends.</summary>
    protected HandShape(float[] values) => _values = values;

    /// <summary>How far a finger is spread away from the middle finger.</summary>
    public ref float Spread(Finger finger) => ref _values[(int)finger];

    /// <summary>How far a joint is bent: 0 is the proximal, 1 the intermediate, 2 the distal one.</summary>
    public ref float Bend(Finger finger, int joint) => ref _values[FingerCount + (int)finger * JointsPerFinger + joint];
}
