namespace Velto.Content.Avatars;

/// <summary>A set of clothes, and the region of the body that they cover, which is left out so that it can never poke through.</summary>
internal sealed record Outfit(AvatarMesh Mesh, Func<Vector3, bool> Covers);
