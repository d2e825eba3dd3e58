namespace Velto.Drive;

/// <summary>A prop that is held in the hand.</summary>
public sealed class HandHandleInfo
{
    public required string Name;
    public required string BasePath;

    /// <summary>2 when the prop locks the arm.</summary>
    public int LockArmType;

    public bool IsBothHands;

    /// <summary>Whether the model carries spring-bone or cloth colliders.</summary>
    public bool HasSpringBone;

    public required HandHandleTransform TransformMale, TransformFemale;
    public required HandHandleGestureSize GestureSize;
}

/// <summary>How many gesture frames a held prop has.</summary>
public sealed class HandHandleGestureSize
{
    public int FemaleLeft, FemaleRight, MaleLeft, MaleRight;
}
