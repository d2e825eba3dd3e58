namespace Velto.Drive;

/// <summary>A prop that the body leans on, such as a seat or a vehicle.</summary>
public sealed class BodyDependInfo
{
    public required string Name;
    public required string BasePath;
    public required BodyDependTransform TransformFemale, TransformMale;
    public required BodyDependGestureSize GestureSize;
}

/// <summary>How many pose frames a body prop has.</summary>
public sealed class BodyDependGestureSize
{
    public int Female, Male;
}
