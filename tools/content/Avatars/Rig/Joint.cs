namespace Velto.Content.Avatars;

/// <summary>A bone at rest, placed in the model's space. No bone is rotated at rest.</summary>
internal sealed record Joint(string Name, string? Parent, Vector3 Position)
{
    /// <summary>Makes it a helper that takes a share of another bone's twist about the x axis.</summary>
    public (string Source, float Share)? Roll { get; init; }
}
