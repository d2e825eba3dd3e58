namespace Velto.Drive;

/// <summary>A dance or a gesture that an avatar can perform by itself.</summary>
public sealed class PresetMotionInfo
{
    public required string Name;

    /// <summary>The name of the built-in state, or the path of the VMD file.</summary>
    public required string MotionKeyword;

    public bool hasCameraMotion;

    /// <summary><see cref="PresetMotion.TypeFbx"/> or <see cref="PresetMotion.TypeVmd"/>.</summary>
    public int Type;
}
