namespace Velto.Content.Avatars;

/// <summary>
/// The form that hair lies on: a dome over the skull that falls straight below its widest level. A place on it is an angle
/// from the front and a drop, the distance in millimetres from the crown.
/// </summary>
internal static class HairShell
{
    /// <summary>The drop at which the dome ends.</summary>
    public const float Dome = 150;

    private static readonly Vector3 Centre = new(0, 108, -8);
    private static readonly Vector3 Radii = new(92, 96, 98);

    /// <summary>The drop at a height above the head bone.</summary>
    public static float DropAt(float y) =>
        y <= Centre.Y ? Dome + Centre.Y - y : Dome * MathF.Acos((y - Centre.Y) / Radii.Y) / (MathF.PI / 2);

    /// <summary>How wide the shell is at a drop, as a share of its widest.</summary>
    public static float Girth(float drop) => float.SinPi(Math.Min(drop / Dome, 1) / 2);

    public static Vector3 At(float degrees, float drop, float lift)
    {
        // The forehead is squarer than the back of the head.
        Vector2 oval = Oval.At(degrees, float.CosPi(degrees / 180) > 0 ? 2.3f : 2) * Girth(drop);
        Vector3 unit = new(oval.X, float.CosPi(Math.Min(drop / Dome, 1) / 2), oval.Y);
        return Centre + unit * (Radii + new Vector3(lift)) - Vector3.UnitY * Math.Max(drop - Dome, 0);
    }

    public static Vector3 Normal(float degrees, float drop) => Vector3.Normalize(At(degrees, drop, 1) - At(degrees, drop, 0));
}
