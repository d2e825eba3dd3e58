namespace Velto.Engine;

/// <summary>What an elbow or a knee points towards, and how strongly (0..1).</summary>
[CopiedOnClone]
public sealed class BendGoal
{
    public Transform? Target { get; set; }

    public float Weight { get; set; }
}
