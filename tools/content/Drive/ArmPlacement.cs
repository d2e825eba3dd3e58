namespace Velto.Content;

/// <summary>
/// Where a left hand is held, on a body of ordinary proportions that faces +z with that arm along -x.
/// </summary>
/// <param name="Wrist">In metres from midway between the shoulders.</param>
/// <param name="Elbow">The side towards which the elbow bends.</param>
/// <param name="Pointing">From the wrist to the knuckles.</param>
/// <param name="Palm">Where the palm faces.</param>
internal sealed record ArmPlacement(Vector3 Wrist, Vector3 Elbow, Vector3 Pointing, Vector3 Palm)
{
    private const float UpperArm = 0.225f;
    private const float Forearm = 0.21f;

    private static readonly Vector3 Shoulder = new(-0.13f, 0, 0);

    /// <summary>The local rotations that bring the arm there from the T-pose.</summary>
    public (Quaternion UpperArm, Quaternion LowerArm, Quaternion Hand) Solve()
    {
        // Law of cosines: how far along the line to the wrist the elbow lies, and so how far off it.
        Vector3 reach = Wrist - Shoulder;
        float along = (reach.LengthSquared() + UpperArm * UpperArm - Forearm * Forearm) / (2 * reach.Length());
        float aside = MathF.Sqrt(MathF.Max(UpperArm * UpperArm - along * along, 0));
        Vector3 upper = reach.Normalized * along + Vector3.ProjectOnPlane(Elbow, reach).Normalized * aside;
        Vector3 lower = reach - upper;

        Quaternion upperArm = Quaternion.FromTo(Vector3.Left, upper);
        Quaternion hand = Quaternion.LookRotation(Pointing, -Palm) * Quaternion.LookRotation(Vector3.Left).Inverted;

        // The forearm takes half of the hand's twist, or the wrist would wring its skin.
        Quaternion untwisted = Quaternion.FromTo(upper, lower) * upperArm;
        Quaternion lowerArm = Quaternion.SlerpClamped(untwisted, Quaternion.FromTo(Pointing, lower) * hand, 0.5f);
        return (upperArm, upperArm.Inverted * lowerArm, lowerArm.Inverted * hand);
    }
}
