namespace Velto.Content.Avatars;

/// <summary>A capsule on a bone that springs stay out of, in the model's space; a sphere when both ends are one.</summary>
internal sealed record SpringCollider(string Bone, Vector3 From, Vector3 To, float Radius);
