/*
 * Turns bends and spreads between 0 and 1 into bone angles by linear interpolation in a table for
 * each hand. Bones come in finger order, three to a finger, and the table rows follow the same
 * order as the Finger enum.
 */
namespace Velto.Drive;

/// <summary>Maps a hand's normalised shape to the local Euler angles, in degrees, of its fifteen finger bones.</summary>
internal static class FingerAngles
{
    /// <summary>
    /// Each pair holds the angle at 0 and the angle at 1, and may run downwards. The middle
    /// finger's (0, 0) keeps it from spreading, since it is the reference for the others.
    /// </summary>
    private static readonly Ranges[] Left =
    [
        new(Spread: (-20, 10), Bends: [(-5, 50), (10, -45), (15, -75)]),
        new(Spread: (-3, 20), Bends: [(0, 75), (0, 75), (0, 65)]),
        new(Spread: (0, 0), Bends: [(0, 75), (0, 75), (0, 65)]),
        new(Spread: (5, -20), Bends: [(0, 75), (0, 75), (0, 65)]),
        new(Spread: (3, -30), Bends: [(0, 75), (0, 75), (0, 65)]),
    ];

    /// <summary>
    /// Not an exact mirror of the left hand: the thumb's base bend keeps its sign, and some limits
    /// differ, so tune each table separately.
    /// </summary>
    private static readonly Ranges[] Right =
    [
        new(Spread: (20, -10), Bends: [(-5, 50), (-10, 45), (-15, 75)]),
        new(Spread: (5, -20), Bends: [(0, -75), (0, -75), (0, -65)]),
        new(Spread: (0, 0), Bends: [(0, -75), (0, -75), (0, -65)]),
        new(Spread: (-5, 20), Bends: [(0, -75), (0, -75), (0, -60)]),
        new(Spread: (-5, 30), Bends: [(0, -75), (0, -75), (0, -65)]),
    ];

    public static void Fill(Span<Vector3> angles, HandShape shape, BodySide side)
    {
        // Bone 7 is finger 2, joint 1: the middle joint of the middle finger. Only a finger's
        // first joint spreads. Thumb bones bend about other axes than the long fingers, hence the
        // switch.
        for (int bone = 0; bone < angles.Length; bone++)
        {
            (int index, int joint) = Math.DivRem(bone, HandShape.JointsPerFinger);
            var finger = (Finger)index;
            Ranges ranges = (side.IsLeft ? Left : Right)[index];
            float bend = Angle(shape.Bend(finger, joint), ranges.Bends[joint]);
            float spread = joint == 0 ? Angle(shape.Spread(finger), ranges.Spread) : 0;
            angles[bone] = (finger, joint) switch
            {
                (Finger.Thumb, 0) => new Vector3(bend, spread, 0),
                (Finger.Thumb, _) => new Vector3(0, bend, 0),
                _ => new Vector3(0, spread, bend),
            };
        }
    }

    private static float Angle(float value, (float AtZero, float AtOne) range) =>
        MathVeltoUtils.Remap(value, 0, 1, range.AtZero, range.AtOne);

    private sealed record Ranges((float, float) Spread, (float, float)[] Bends);
}
