using System.Buffers.Binary;

namespace Velto.Testing;

/// <summary>
/// A person in front of the camera, described as the avatar should show them, and the drive-data packet that a tracker would send.
/// Directions are the avatar's: its left is -x, up is +y, the camera is at +z. Angles are Euler degrees.
/// </summary>
public sealed record Performer
{
    /// <summary>The picture that the coordinates refer to.</summary>
    public const int Width = 480, Height = 640;

    private const float WidthsPerMetre = 0.6f;

    /// <summary>No body, face or hands: an empty room.</summary>
    public static Performer Nobody => new() { HasBody = false, HasFace = false };

    public bool HasBody { get; init; } = true;

    public bool HasFace { get; init; } = true;

    /// <summary>x leans forward, y turns to the avatar's right, z tilts to its left.</summary>
    public Vector3 Torso { get; init; }

    /// <summary>As <see cref="Torso"/>, and not added to it.</summary>
    public Vector3 Head { get; init; }

    public PerformerArm LeftArm { get; init; } = PerformerArm.Unseen;

    /// <summary>Described like a left arm, and mirrored.</summary>
    public PerformerArm RightArm { get; init; } = PerformerArm.Unseen;

    /// <summary>The face values that differ from neutral.</summary>
    public (int Slot, float Value)[] Shapes { get; init; } = [];

    /// <summary>The gesture code of both hands.</summary>
    public int Gesture { get; init; }

    public short Command { get; init; } = 3005;

    /// <summary>The packet for a picture taken at that Unix time.</summary>
    public byte[] Packet(long captureMs)
    {
        var bytes = new List<byte>();
        Put(Command, 2);
        foreach (long value in (long[])[1, 7, captureMs, 0, 0, 0, 0, 0, 4, 5, 6, 0])
        {
            Put(value, 8);
        }

        Vector4[] body = HasBody ? BodyPoints() : [];
        PutPoints([.. body.Select(point => new Vector4(-point.AsVector3(), point.W)), .. body.Select(InPicture)], 4);
        PutList(HasFace ? FaceValues() : []);
        Array.ForEach([.. Radians(Head.Y, -Head.X, -Head.Z), 0.6f], PutFloat);
        PutPoints(HasFace ? [.. HeadPoints().Select(point => InPicture(new Vector4(point, 0)))] : [], 4);
        PutPoints(HandPoints(LeftArm, isLeft: true), 3);
        PutPoints(HandPoints(RightArm, isLeft: false), 3);
        PutList([Gesture, Gesture, 0, 0, 0, 0]);
        return [.. bytes];

        void Put(long value, int size)
        {
            Span<byte> all = stackalloc byte[8];
            BinaryPrimitives.WriteInt64BigEndian(all, value);
            bytes.AddRange(all[^size..]);
        }

        void PutFloat(float value) => Put(BitConverter.SingleToInt32Bits(value), 4);

        void PutList(float[] values)
        {
            Put(values.Length, 2);
            Array.ForEach(values, PutFloat);
        }

        void PutPoints(Vector4[] points, int valuesEach)
        {
            Put(points.Length, 2);
            Array.ForEach([.. points.SelectMany(point => Enumerable.Range(0, valuesEach).Select(axis => point[axis]))], PutFloat);
        }
    }

    private static IEnumerable<float> Radians(params float[] degrees) => degrees.Select(float.DegreesToRadians);

    private static Vector4 InPicture(Vector4 point) =>
        new(0.5f - point.X * WidthsPerMetre, 0.85f - point.Y * WidthsPerMetre * Width / Height, -point.Z * WidthsPerMetre, point.W);

    /// <summary>A point of the left side, in metres from between the hips, moved to its own side and with the torso.</summary>
    private Vector3 OnBody(Vector3 point, bool isLeft) => Quaternion.Euler(Torso) * (isLeft ? point : point with { X = -point.X });

    private Vector3[] HeadPoints() =>
    [
        .. new Vector3[] { new(0.07f, 0.05f, 0), new(-0.07f, 0.05f, 0), new(0.05f, -0.05f, 0), new(-0.05f, -0.05f, 0) }
            .Select(point => OnBody(new Vector3(0, 0.7f, 0), isLeft: true) + Quaternion.Euler(Head) * point),
    ];

    /// <summary>With the visibility in w. Left points have odd numbers; the legs are out of the picture.</summary>
    private Vector4[] BodyPoints()
    {
        var points = new Vector4[33];
        points.AsSpan(..11).Fill(new Vector4(OnBody(new Vector3(0, 0.7f, 0.08f), isLeft: true), 1));
        foreach ((PerformerArm arm, int right) in new[] { (LeftArm, 0), (RightArm, 1) })
        {
            Vector3[] hand = arm.HandPoints();
            Vector3[] joints = [PerformerArm.Shoulder, arm.Elbow, hand[0], hand[17], hand[5], hand[2]];
            for (int i = 0; i < joints.Length; i++)
            {
                points[11 + 2 * i + right] = new Vector4(OnBody(joints[i], right == 0), i == 0 || arm.IsSeen ? 1 : 0.1f);
            }

            for (int i = 0; i < 5; i++)
            {
                Vector3 hip = OnBody(new Vector3(-0.1f, 0, 0), right == 0);
                points[23 + 2 * i + right] = new Vector4(hip + Vector3.Down * MathF.Min(i, 2) * 0.4f, i == 0 ? 1 : 0.1f);
            }
        }

        return points;
    }

    private Vector4[] HandPoints(PerformerArm arm, bool isLeft) =>
        HasBody && arm.IsSeen ? [.. arm.HandPoints().Select(point => InPicture(new Vector4(OnBody(point, isLeft), 1)))] : [];

    private float[] FaceValues()
    {
        var values = new float[71];
        values.AsSpan(59..63).Fill(0.5f);
        foreach ((int slot, float value) in Shapes)
        {
            values[slot] = value;
        }

        return values;
    }
}
