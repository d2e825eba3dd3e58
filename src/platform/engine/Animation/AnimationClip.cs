namespace Velto.Engine;

/// <summary>A stretch of movement. It names what it moves by path or by bone, so any number of animators can share it.</summary>
public sealed class AnimationClip
{
    /// <summary>Seconds.</summary>
    public float Length { get; init; }

    /// <summary>Whether it starts over at its end; otherwise the last pose holds.</summary>
    public bool IsLooping { get; init; }

    public IReadOnlyList<AnimationTrack> Tracks { get; init; } = [];
}
