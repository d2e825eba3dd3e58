using V3 = System.Numerics.Vector3;

namespace Velto.Testing;

/// <summary>
/// A hand made of rounded bones that blend into one another, in units of the palm's length: the wrist at the origin, the
/// fingers up (towards -y), the thumb towards +x, the palm facing the camera, which looks along +z.
/// </summary>
public sealed class HandModel
{
    /// <summary>How far apart bones blend: widely across the palm, so that it is one pad, and little between fingers, which stay apart.</summary>
    private const float PalmBlend = 0.2f, FingerBlend = 0.025f;

    private static readonly V3[] Knuckles = [new(0.30f, -0.98f, 0), new(0.10f, -1.0f, 0), new(-0.10f, -0.97f, 0), new(-0.28f, -0.90f, 0)];
    private static readonly float[][] FingerBones = [[0.38f, 0.24f, 0.19f], [0.42f, 0.27f, 0.2f], [0.39f, 0.26f, 0.19f], [0.3f, 0.18f, 0.17f]];
    private static readonly float[] FingerWidths = [0.085f, 0.088f, 0.082f, 0.072f];
    private static readonly float[] ThumbBones = [0.36f, 0.27f, 0.22f];
    private static readonly float[] ThumbWidths = [0.12f, 0.095f, 0.085f];
    private static readonly V3 ThumbRoot = new(0.22f, -0.12f, -0.03f);

    /// <summary>The palm: the heel, two bands across and a bone to each knuckle.</summary>
    private static readonly Bone[] Palm =
    [
        new(new(0.2f, -0.14f, 0), new(-0.16f, -0.16f, 0), 0.13f, PalmBlend),
        new(new(0.25f, -0.42f, 0), new(-0.22f, -0.42f, 0), 0.14f, PalmBlend),
        new(new(0.25f, -0.7f, 0), new(-0.23f, -0.68f, 0), 0.14f, PalmBlend),
        .. Knuckles.Select(knuckle => new Bone(knuckle with { X = knuckle.X * 0.7f, Y = -0.2f }, knuckle, 0.1f, PalmBlend)),
    ];

    public HandModel(HandPose pose)
    {
        Pose = pose;
        List<Bone> bones = [.. Palm];
        for (int finger = 0; finger < Knuckles.Length; finger++)
        {
            float spread = pose.Spreads[finger];
            float bend = 0;
            bones.AddRange(Chain(Knuckles[finger], FingerBones[finger], FingerWidths[finger], bone =>
            {
                bend += pose.Bends[finger][bone];
                return Direction(spread, bend);
            }));
        }

        bones.AddRange(Chain(ThumbRoot, ThumbBones, ThumbWidths[0], bone => Direction(pose.Thumb[bone].Across, pose.Thumb[bone].Out), ThumbWidths));
        Bones = bones;
    }

    /// <summary>The wrist, which stays in line with the arm however the hand is bent.</summary>
    public static Bone Wrist { get; } = new(new(0, 0.02f, 0), new(0, 0.2f, 0), 0.17f, PalmBlend);

    public HandPose Pose { get; }

    /// <summary>A line of bones, each a rounded rod that thins a little towards the tip.</summary>
    public IReadOnlyList<Bone> Bones { get; }

    /// <summary>Where the palm's middle is: between the wrist and the first and the last knuckle, as the tracker reckons it.</summary>
    public static V3 PalmCentre => (Knuckles[0] + Knuckles[3]) / 3;

    private static IEnumerable<Bone> Chain(V3 start, float[] lengths, float width, Func<int, V3> direction, float[]? widths = null)
    {
        for (int i = 0; i < lengths.Length; i++)
        {
            V3 end = start + direction(i) * lengths[i];
            yield return new Bone(start, end, widths?[i] ?? width * MathF.Pow(0.93f, i), FingerBlend);
            start = end;
        }
    }

    /// <summary>Up the picture, leaning towards the thumb side by the first angle and towards the camera by the second.</summary>
    private static V3 Direction(float across, float towardsCamera)
    {
        (float sinA, float cosA) = MathF.SinCos(float.DegreesToRadians(across));
        (float sinO, float cosO) = MathF.SinCos(float.DegreesToRadians(towardsCamera));
        return new V3(sinA * cosO, -cosA * cosO, -sinO);
    }
}

/// <summary>A rounded rod between two points.</summary>
public readonly record struct Bone(V3 From, V3 To, float Radius, float Blend)
{
    public float Distance(V3 point)
    {
        V3 along = To - From;
        float t = Math.Clamp(V3.Dot(point - From, along) / along.LengthSquared(), 0, 1);
        return V3.Distance(point, From + along * t) - Radius;
    }

    public Bone Moved(Func<V3, V3> move, float scale) => new(move(From), move(To), Radius * scale, Blend * scale);
}
