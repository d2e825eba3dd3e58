namespace Velto.Vision;

/// <summary>Where a head is and how it is turned: takes the standard face, in centimetres, into the picture.</summary>
internal readonly record struct HeadPose(Vector3 Centre, Quaternion Rotation, float PixelsPerCentimetre)
{
    public Vector3 ToPicture(Vector3 point) => Centre + Vector3.Transform(point * PixelsPerCentimetre, Rotation);

    public Vector3 ToHead(Vector3 point) => Vector3.Transform(point - Centre, Quaternion.Conjugate(Rotation)) / PixelsPerCentimetre;
}
