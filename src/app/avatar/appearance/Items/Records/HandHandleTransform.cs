/*
 * Holds the placement of a held prop for both hands, with one scale shared between them. The file
 * form is turned into the runtime form by a constructor that insists on all five vectors, and the
 * runtime form can be turned back into the file form for writing.
 */
namespace Velto.Drive;

/// <summary>Where a held prop sits in either hand. The rotations are Euler angles in degrees.</summary>
public sealed class HandHandleTransform
{
    public Vector3 LeftPos, LeftRot, RightPos, RightRot, Scale;

    /// <exception cref="InvalidDataException">A vector is missing.</exception>
    public HandHandleTransform(HandHandleTransformFromJson json)
    {
        // The checks run in this order, so the exception names the first vector that is missing,
        // such as "LeftPos".
        LeftPos = Vector3FromJson.Required(json.LeftPos, nameof(LeftPos));
        LeftRot = Vector3FromJson.Required(json.LeftRot, nameof(LeftRot));
        RightPos = Vector3FromJson.Required(json.RightPos, nameof(RightPos));
        RightRot = Vector3FromJson.Required(json.RightRot, nameof(RightRot));
        Scale = Vector3FromJson.Required(json.Scale, nameof(Scale));
    }

    public HandHandleTransform(
        float leftPosX, float leftPosY, float leftPosZ, float leftRotX, float leftRotY, float leftRotZ,
        float rightPosX, float rightPosY, float rightPosZ, float rightRotX, float rightRotY, float rightRotZ,
        float scaleX, float scaleY, float scaleZ)
    {
        (LeftPos, LeftRot) = (new(leftPosX, leftPosY, leftPosZ), new(leftRotX, leftRotY, leftRotZ));
        (RightPos, RightRot) = (new(rightPosX, rightPosY, rightPosZ), new(rightRotX, rightRotY, rightRotZ));
        Scale = new(scaleX, scaleY, scaleZ);
    }
}

/// <summary>The file form of a <see cref="HandHandleTransform"/>.</summary>
public sealed class HandHandleTransformFromJson()
{
    /// <summary>
    /// Nullable, so that a key absent from the file stays null and is reported instead of passing
    /// for a zero vector.
    /// </summary>
    public Vector3FromJson? LeftPos, LeftRot, RightPos, RightRot, Scale;

    /// <summary>
    /// Wraps all five vectors, so the result passes the checks when it is read back.
    /// </summary>
    public HandHandleTransformFromJson(HandHandleTransform transform)
        : this()
    {
        (LeftPos, LeftRot) = (new(transform.LeftPos), new(transform.LeftRot));
        (RightPos, RightRot) = (new(transform.RightPos), new(transform.RightRot));
        Scale = new(transform.Scale);
    }
}
