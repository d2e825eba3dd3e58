namespace Velto.Drive;

/// <summary>One tracked point. Its frame of reference is that of the list that holds it.</summary>
public sealed class Landmark
{
    public float x;
    public float y;
    public float z;

    /// <summary>From 0 to 1; 1 where the source sends none.</summary>
    public float visibility;

    public Landmark()
    {
    }

    public Landmark(float x, float y, float z, float visibility) => (this.x, this.y, this.z, this.visibility) = (x, y, z, visibility);

    public Vector3 ToVector3() => new(x, y, z);

    internal static List<Landmark> CopyAll(List<Landmark> points) =>
        points.ConvertAll(point => new Landmark(point.x, point.y, point.z, point.visibility));
}
