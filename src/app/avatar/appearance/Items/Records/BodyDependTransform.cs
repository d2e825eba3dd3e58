namespace Velto.Drive;

/// <summary>Where a body prop stands. The rotation is Euler angles in degrees.</summary>
public sealed class BodyDependTransform
{
    public Vector3 Pos, Rot, Scale;

    /// <exception cref="InvalidDataException">A vector is missing.</exception>
    public BodyDependTransform(BodyDependTransformFromJson json)
    {
        Pos = Vector3FromJson.Required(json.Pos, nameof(Pos));
        Rot = Vector3FromJson.Required(json.Rot, nameof(Rot));
        Scale = Vector3FromJson.Required(json.Scale, nameof(Scale));
    }

    public BodyDependTransform(
        float posX, float posY, float posZ, float rotX, float rotY, float rotZ, float scaleX, float scaleY, float scaleZ) =>
        (Pos, Rot, Scale) = (new(posX, posY, posZ), new(rotX, rotY, rotZ), new(scaleX, scaleY, scaleZ));
}

/// <summary>The file form of a <see cref="BodyDependTransform"/>.</summary>
public sealed class BodyDependTransformFromJson
{
    public Vector3FromJson? Pos, Rot, Scale;
}
