namespace Velto.Drive;

/// <summary>A vector as the files of an item spell it.</summary>
public sealed class Vector3FromJson(float x, float y, float z)
{
    public float X = x, Y = y, Z = z;

    public Vector3FromJson()
        : this(0, 0, 0)
    {
    }

    public Vector3FromJson(Vector3 vector)
        : this(vector.X, vector.Y, vector.Z)
    {
    }

    public Vector3 ToV3() => new(X, Y, Z);

    /// <exception cref="InvalidDataException">The file lacks the vector.</exception>
    internal static Vector3 Required(Vector3FromJson? vector, string key) =>
        vector?.ToV3() ?? throw new InvalidDataException($"The transform file lacks \"{key}\".");
}
