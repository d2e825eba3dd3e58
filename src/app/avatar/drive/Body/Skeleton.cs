namespace Velto.Drive;

/// <summary>A debug line between two joints.</summary>
public sealed class Skeleton
{
    public LineRenderer? Line;
    public JointPoint? start;
    public JointPoint? end;
    public bool upperBody;
}
