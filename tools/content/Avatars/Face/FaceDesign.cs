using SkiaSharp;

namespace Velto.Content.Avatars;

/// <summary>What makes one face differ from another. Measures are millimetres from the head bone.</summary>
internal sealed record FaceDesign
{
    public required SkinTone Tone { get; init; }

    public required EyeDesign Eyes { get; init; }

    /// <summary>The left brow, from its inner end.</summary>
    public required Spline Brow { get; init; }

    public required SKColor BrowColour { get; init; }

    public float BrowThickness { get; init; } = 2;

    /// <summary>Scales the width of the face below the eyes.</summary>
    public float JawWidth { get; init; } = 1;

    /// <summary>Lowers the chin.</summary>
    public float ChinLength { get; init; }

    /// <summary>Scales how far the nose stands out.</summary>
    public float NoseSize { get; init; } = 1;

    public float MouthHeight { get; init; } = 6;

    public float MouthHalfWidth { get; init; } = 11;

    /// <summary>How far the mouth's corners turn up at rest.</summary>
    public float RestingSmile { get; init; } = 2;

    /// <summary>From 0 to 1.</summary>
    public float Blush { get; init; } = 1;

    /// <summary>Paints nostrils, the side of the nose and the lips, which a cartoon face leaves out.</summary>
    public bool HasFineFeatures { get; init; }

    /// <summary>Puts the eye bones in front of the face, for the drive that turns them the other way round than a VRM's.</summary>
    public bool EyesTurnAgainstBones { get; init; }
}
