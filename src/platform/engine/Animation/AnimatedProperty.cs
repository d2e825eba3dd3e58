namespace Velto.Engine;

/// <summary>What an <see cref="AnimationTrack"/> changes. The numbers are stored in files.</summary>
public enum AnimatedProperty
{
    /// <summary>Three numbers a key: the local position.</summary>
    Position = 0,

    /// <summary>Four numbers a key: the local rotation as x, y, z, w.</summary>
    Rotation = 1,

    /// <summary>Three numbers a key: the local scale.</summary>
    Scale = 2,

    /// <summary>One number a key: the weight of a blend shape, 0 to 100.</summary>
    MorphWeight = 3,
}
