namespace Velto.Drive;

/// <summary>Something worn on a bone.</summary>
public sealed class AccessoriesInfo
{
    public required string Name;
    public required string BasePath;
    public required AccessoriesTransform Transform;

    /// <summary>Null when the item has no placement of its own for a male avatar.</summary>
    public AccessoriesTransform? TransformMale;
}
