namespace Velto.Content.Avatars;

/// <summary>A bone at rest, placed in the model's space. No bone is rotated at rest.</summary>
internal sealed record Joint(string Name, string? Parent, Vector3 Position);
