namespace Velto.Vision;

/// <summary>The user's mirror image in an AR scene. Rotations are those of an avatar that faces +z at rest.</summary>
/// <param name="Position">Of the neck, in the world.</param>
/// <param name="Rotation">Of the head, in the world.</param>
/// <param name="Gaze">Of both eyes, against the head.</param>
/// <param name="Shapes">The 52 standard shapes, from 0 to 1, in the order of a drive packet.</param>
public sealed record ArFace(Vector3 Position, Quaternion Rotation, Quaternion Gaze, float[] Shapes);
