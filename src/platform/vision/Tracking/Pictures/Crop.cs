namespace Velto.Vision;

/// <summary>A square part of a picture, in pixels, turned clockwise by an angle in radians.</summary>
internal readonly record struct Crop(Vector2 Centre, float Size, float Angle)
{
    /// <summary>The angle of a crop whose top points along a direction in the picture.</summary>
    public static float AngleWithUp(Vector2 up) => MathF.Atan2(up.X, -up.Y);

    /// <summary>The angle of a crop whose right side points along a direction in the picture.</summary>
    public static float AngleWithRight(Vector2 right) => MathF.Atan2(right.Y, right.X);

    /// <summary>The square at the given angle that just holds the points.</summary>
    public static Crop Around(IEnumerable<Vector3> points, float angle)
    {
        Vector2[] upright = [.. points.Select(point => Turn(point.Flat, -angle))];
        Vector2 least = upright.Aggregate(Vector2.Min);
        Vector2 most = upright.Aggregate(Vector2.Max);
        return new Crop(Turn((least + most) / 2, angle), Math.Max(most.X - least.X, most.Y - least.Y), angle);
    }

    /// <summary>
    /// This crop again, unless the one framed for the next picture lies plainly elsewhere. A network's landmarks move a little
    /// with the crop that they are read in, and the next crop is framed on them, so a crop that took every such move would
    /// wander over a still picture and take the landmarks with it. One that stays puts the same pixels before the network,
    /// which then gives the same answer.
    /// </summary>
    /// <param name="framed">The crop framed on this one's landmarks.</param>
    /// <param name="tolerance">How far the centre may move, as a share of the size; the size may change by half as much again,
    /// and the angle by twice as much in radians.</param>
    public Crop KeptUnlessMoved(Crop framed, float tolerance) =>
        Vector2.Distance(framed.Centre, Centre) <= tolerance * Size &&
        Math.Abs(framed.Size / Size - 1) <= 1.5f * tolerance &&
        Math.Abs(MathF.IEEERemainder(framed.Angle - Angle, MathF.Tau)) <= 2 * tolerance
            ? this
            : framed;

    /// <summary>Moves the crop towards its top by a fraction of its size, then enlarges it.</summary>
    public Crop Widened(float factor, float rise = 0) => new(Centre + Turn(new Vector2(0, -rise * Size)), Size * factor, Angle);

    public Vector2 Turn(Vector2 direction) => Turn(direction, Angle);

    /// <summary>The picture's pixel at a place given as fractions of the crop.</summary>
    public Vector2 ToPicture(Vector2 fraction) => Centre + Turn((fraction - new Vector2(0.5f)) * Size);

    /// <summary>Takes a network's landmarks, x, y and z in pixels of its input, into the picture.</summary>
    public Vector3[] ToPicture(float[] landmarks, int side, int stride = 3)
    {
        var points = new Vector3[landmarks.Length / stride];
        for (int i = 0; i < points.Length; i++)
        {
            Vector3 fraction = new Vector3(landmarks.AsSpan(i * stride)) / side;
            points[i] = new Vector3(ToPicture(fraction.Flat), fraction.Z * Size);
        }

        return points;
    }

    private static Vector2 Turn(Vector2 direction, float angle) => Vector2.Transform(direction, Matrix3x2.CreateRotation(angle));
}
