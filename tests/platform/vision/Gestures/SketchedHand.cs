namespace Velto.Vision.Tests;

/// <summary>
/// Draws the 21 landmarks of a hand that faces the camera with its fingers up, then turns it in the picture. Bends are degrees
/// at each joint toward the palm; spreads are degrees in the picture away from the middle finger's line.
/// </summary>
internal sealed record SketchedHand
{
    private const float PalmPixels = 80;

    private static readonly Vector3[] Knuckles = [new(0.22f, -0.95f, 0), new(0.07f, -1, 0), new(-0.07f, -0.95f, 0), new(-0.2f, -0.85f, 0)];
    private static readonly float[][] Bones = [[0.45f, 0.28f, 0.22f], [0.5f, 0.3f, 0.24f], [0.47f, 0.28f, 0.22f], [0.36f, 0.2f, 0.18f]];

    /// <summary>The thumb out to the side of the palm, along the picture, away from the index.</summary>
    public static Vector3[] ThumbOut { get; } = [new(0.25f, -0.25f, 0), new(0.55f, -0.35f, 0), new(0.85f, -0.45f, 0), new(1.1f, -0.55f, 0)];

    /// <summary>Joints bent as in a fist, the tip back against the palm.</summary>
    public static float[] Folded { get; } = [90, 100, 60];

    public static float[] Straight { get; } = [0, 0, 0];

    // After the parts they are made of, which are set in the order of this file.
    public static SketchedHand Open { get; } = new();

    public static SketchedHand Fist { get; } = new()
    {
        FingerBends = [Folded, Folded, Folded, Folded],
        Thumb = [new(0.25f, -0.25f, 0), new(0.4f, -0.55f, -0.15f), new(0.3f, -0.8f, -0.35f), new(0.1f, -0.9f, -0.45f)],
    };

    /// <summary>Index, middle, ring and little finger.</summary>
    public float[][] FingerBends { get; init; } = [Straight, Straight, Straight, Straight];

    public float[] Spreads { get; init; } = [15, 5, -5, -15];

    /// <summary>Joints 1 to 4 of the thumb, in palm lengths from the wrist.</summary>
    public Vector3[] Thumb { get; init; } = ThumbOut;

    /// <summary>Degrees clockwise in the picture.</summary>
    public float Turn { get; init; }

    public bool IsMirrored { get; init; }

    /// <summary>The wrist's place in a 480 x 640 picture.</summary>
    public Vector2 At { get; init; } = new(240, 400);

    public TrackedHand ToHand()
    {
        List<Vector3> points = [Vector3.Zero, .. Thumb];
        for (int finger = 0; finger < 4; finger++)
        {
            points.AddRange(Finger(Knuckles[finger], Bones[finger], FingerBends[finger], Spreads[finger]));
        }

        var turn = Matrix3x2.CreateRotation(Turn * MathF.PI / 180);
        return new TrackedHand([.. points.Select(point => Place(point, turn))], Leftness: IsMirrored ? 1 : 0);
    }

    private static IEnumerable<Vector3> Finger(Vector3 knuckle, float[] bones, float[] bends, float spread)
    {
        float radians = spread * MathF.PI / 180;
        var along = new Vector3(MathF.Sin(radians), -MathF.Cos(radians), 0);
        Vector3 joint = knuckle;
        float bent = 0;
        yield return joint;
        for (int bone = 0; bone < 3; bone++)
        {
            bent += bends[bone] * MathF.PI / 180;
            joint += bones[bone] * ((along * MathF.Cos(bent)) - (Vector3.UnitZ * MathF.Sin(bent)));
            yield return joint;
        }
    }

    private Vector3 Place(Vector3 point, Matrix3x2 turn)
    {
        Vector2 flat = Vector2.Transform(new Vector2(point.X, point.Y), turn);
        return new Vector3((new Vector2(IsMirrored ? -flat.X : flat.X, flat.Y) * PalmPixels) + At, point.Z * PalmPixels);
    }
}
