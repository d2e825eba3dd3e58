namespace Velto.Testing;

/// <summary>A <see cref="Performer"/>'s arm, described as the left one: outwards is -x. The palm faces the camera.</summary>
/// <param name="Upper">The direction from shoulder to elbow.</param>
/// <param name="Lower">The direction from elbow to wrist, and on to the knuckles.</param>
/// <param name="Curl">From 0, an open hand, to 1, a fist.</param>
public sealed record PerformerArm(Vector3 Upper, Vector3 Lower, float Curl = 0)
{
    internal static readonly Vector3 Shoulder = new(-0.18f, 0.5f, 0);

    /// <summary>Hanging, out of the tracker's sight.</summary>
    public static PerformerArm Unseen => new(new(-0.2f, -1, 0), new(-0.1f, -1, 0)) { IsSeen = false };

    /// <summary>Stretched out sideways and a little up.</summary>
    public static PerformerArm Raised => new(new(-1, 0.3f, 0), new(-1, 0.8f, 0));

    /// <summary>The hand held up beside the shoulder.</summary>
    public static PerformerArm Waving => new(new(-0.7f, -1, 0.3f), new(-0.1f, 1, 0.3f));

    public bool IsSeen { get; init; } = true;

    internal Vector3 Elbow => Shoulder + Upper.Normalized * 0.27f;

    /// <summary>A forearm that swings from upright, at 0, until the hand is inside the head, at 1.</summary>
    public static PerformerArm TowardsHead(float progress) =>
        new(new(-1, 0.9f, 0), Vector3.LerpClamped(Vector3.Up, new Vector3(1, 0.1f, 0), progress));

    /// <summary>The 21 landmarks, modelled in the T-pose (fingers along -x, palm down, thumb forward) and then placed.</summary>
    internal Vector3[] HandPoints()
    {
        Quaternion turn = Quaternion.LookRotation(Lower, Vector3.Back) * Quaternion.LookRotation(Vector3.Left).Inverted;
        IEnumerable<Vector3> thumb = Finger(
            new Vector3(-0.02f, -0.005f, 0.02f), Quaternion.Euler(50 * Curl, 45 - 15 * Curl, 0), Quaternion.Euler(0, -55 * Curl, 0));
        Quaternion bend = Quaternion.Euler(0, 0, 80 * Curl);
        IEnumerable<Vector3> fingers =
            Enumerable.Range(0, 4).SelectMany(i => Finger(new Vector3(-0.09f, 0, 0.02f - 0.02f * i), bend, bend));
        return [.. thumb.Concat(fingers).Prepend(Vector3.Zero).Select(point => Elbow + Lower.Normalized * 0.37f + turn * point)];
    }

    private static IEnumerable<Vector3> Finger(Vector3 point, Quaternion direction, Quaternion bend)
    {
        for (int joint = 0; joint < 4; joint++)
        {
            yield return point;
            point += direction * Vector3.Left * 0.03f;
            direction *= bend;
        }
    }
}
