namespace Velto.Content.Avatars;

/// <summary>A level slice through the torso, a leg or a shoe. <see cref="Dip"/> lowers its front, as for a neckline.</summary>
internal sealed record Ring(float Y, float HalfWidth, float Front, float Back, float Dip = 0)
{
    /// <summary>The same slice with room to spare, for cloth that goes over it.</summary>
    public Ring Eased(float ease) => this with { HalfWidth = HalfWidth + ease, Front = Front + ease, Back = Back - ease };

    public Vector3 At(float degrees, float squareness = 2, float scale = 1)
    {
        Vector2 oval = Oval.At(degrees, squareness) * scale;
        float dip = Dip * MathF.Pow(Math.Max(oval.Y / scale, 0), 3);
        return new Vector3(oval.X * HalfWidth, Y - dip, (Front + Back + oval.Y * (Front - Back)) / 2);
    }
}
