/*
 * Writes hand poses as JSON that maps bone names to Euler angles. Make goes through the Poses
 * table and, for each side that a pose covers, hands its finger angles and optional arm placement
 * to PoseText; GripText returns the same kind of text for a closed hand and writes no file. Angles
 * joins the names to the numbers, and PoseText mirrors them for the right hand. The static tables
 * are built in textual order, so an array must stand above those that use it.
 */
namespace Velto.Content;

/// <summary>Writes the preset hand poses. Each is designed for the left hand and mirrored for the right.</summary>
internal sealed class HandPoseMaker : IContentMaker
{
    private static readonly string[] FingerNames = ["Thumb", "Index", "Middle", "Ring", "Little"];
    private static readonly string[] JointNames = ["Proximal", "Intermediate", "Distal"];

    // Local Euler angles of the fifteen finger bones.
    private static readonly Vector3[] Relaxed =
        [.. Thumb(12, -12, -8, -8), .. Curl(8, 12, 8), .. Curl(12, 16, 10), .. Curl(16, 20, 10), .. Curl(20, 22, 12)];

    private static readonly Vector3[] Flat = [.. Thumb(0, -22, -8, 0), .. FourFingers(0, 0, 0)];
    private static readonly Vector3[] Clenched = [.. Thumb(45, -15, -40, -55), .. FourFingers(80, 90, 60)];
    private static readonly Vector3[] Gripping = [.. Thumb(50, -15, -30, -40), .. FourFingers(68, 80, 55)];
    private static readonly Vector3[] Wrapped = [.. Thumb(20, -20, -15, -15), .. FourFingers(35, 40, 25)];
    /// <summary>
    /// Each finger takes three entries, so Clenched[9..] is the ring and little finger: the thumb
    /// has 0 to 2, the index 3 to 5 and the middle 6 to 8.
    /// </summary>
    private static readonly Vector3[] Gun = [.. Thumb(-5, 20, 10, 10), .. Curl(0, 0, 0), .. Curl(0, 0, 0), .. Clenched[9..]];
    private static readonly Vector3[] HeartLobe = [.. ThumbAlong(new(0.4f, -0.7f, 0.55f)), .. FourFingers(35, 60, 45)];

    // The hands stay well in front of the chest and above the head: a touch there would freeze the arm.
    private static readonly (string Name, Vector3[] Fingers, ArmPlacement? Arm)[] Poses =
    [
        ("{0}HandPalm", Relaxed, null),
        ("{0}Gun2", Gun, null),
        ("DoubleHandGesture/{0}ShowHeart", HeartLobe,
            new(Wrist: new(-0.068f, -0.12f, 0.26f), Elbow: new(-1, -0.6f, 0), Pointing: new(0, 1, 0.15f), Palm: Vector3.Right)),
        ("DoubleHandGesture/{0}ShowHeartUpHead", Wrapped,
            new(Wrist: new(-0.12f, 0.39f, 0.05f), Elbow: Vector3.Left, Pointing: new(1, 0.25f, 0), Palm: Vector3.Down)),
        ("DoubleHandGesture/{0}Palm", Flat,
            new(Wrist: new(-0.029f, -0.14f, 0.23f), Elbow: new(-1, -1, 0), Pointing: new(0.07f, 1, 0.45f), Palm: Vector3.Right)),
        ("DoubleHandGesture/{0}Fist", Clenched,
            new(Wrist: new(-0.075f, -0.08f, 0.22f), Elbow: new(-0.4f, -1, 0), Pointing: new(0.25f, 1, 0.3f), Palm: new(0.6f, 0, -1))),
        ("DoubleHandGesture/LeftKungFuHello", Flat,
            new(Wrist: new(-0.036f, -0.13f, 0.27f), Elbow: new(-1, -0.6f, 0), Pointing: new(0.15f, 1, 0.25f), Palm: Vector3.Right)),
        ("DoubleHandGesture/RightKungFuHello", Clenched,
            new(Wrist: new(-0.108f, -0.09f, 0.26f), Elbow: new(-1, -0.6f, 0), Pointing: new(1, 0.25f, 0.25f), Palm: new(0, -1, -0.5f))),
    ];

    public void Make(ContentFolder folder)
    {
        foreach ((string name, Vector3[] fingers, ArmPlacement? arm) in Poses)
        {
            // "{0}HandPalm" passes the test below for both sides, while "LeftKungFuHello" has
            // nothing to replace and passes for Left only. The eight poses thus make fourteen
            // files.
            foreach (string side in (string[])["Left", "Right"])
            {
                // The greeting is a palm against a fist, so each of its poses names one side only.
                if (name.Replace("{0}", side) is var file && file.Contains(side))
                {
                    File.WriteAllText(folder.Resource($"Config/HandGesture/{file}.json"), PoseText(fingers, arm, isLeft: side == "Left"));
                }
            }
        }
    }

    /// <summary>The pose file of a hand that is closed round a handle.</summary>
    public static string GripText(ArmPlacement arm, bool isLeft) => PoseText(Gripping, arm, isLeft);

    /// <summary>
    /// Mirroring keeps X and negates Y and Z, so a knuckle curled by 80 about Z gets -80 on the
    /// right hand. The arm bones go through the same step. ToDictionary throws if two bones share a
    /// name.
    /// </summary>
    private static string PoseText(Vector3[] fingers, ArmPlacement? arm, bool isLeft) =>
        Json.Write(Angles(fingers, arm).ToDictionary(bone => bone.Name, bone => bone.Angles * (isLeft ? Vector3.One : new(1, -1, -1))));

    private static IEnumerable<(string Name, Vector3 Angles)> Angles(Vector3[] fingers, ArmPlacement? arm)
    {
        // The names run finger by finger: ThumbProximal, ThumbIntermediate, ThumbDistal,
        // IndexProximal and so on. Zip stops at the shorter sequence, so an array with fewer than
        // fifteen entries would lose its last bones without an error.
        IEnumerable<(string, Vector3)> angles = FingerNames.SelectMany(_ => JointNames, string.Concat).Zip(fingers);
        // The pattern does not match null, so a pose without an arm placement lists the finger
        // bones alone; with one, three arm bones come first, which makes eighteen.
        return arm?.Solve() is var (upperArm, lowerArm, hand)
            ? [("UpperArm", upperArm.EulerAngles), ("LowerArm", lowerArm.EulerAngles), ("Hand", hand.EulerAngles), .. angles]
            : angles;
    }

    private static Vector3[] Thumb(float towardsPalm, float spread, float middle, float tip) =>
        [new(towardsPalm, spread, 0), new(0, middle, 0), new(0, tip, 0)];

    /// <summary>A straight thumb. Finger angles are smoothed as numbers, so they must not wrap round.</summary>
    private static Vector3[] ThumbAlong(Vector3 direction)
    {
        Vector3 angles = Quaternion.FromTo(new Vector3(-1, -0.15f, 1), direction).EulerAngles;
        // Takes each angle as a signed difference from zero, so that 350 becomes -10. The other
        // two joints stay at zero, which keeps the thumb straight.
        return [new(Maths.DeltaAngle(0, angles.X), Maths.DeltaAngle(0, angles.Y), Maths.DeltaAngle(0, angles.Z)), default, default];
    }

    private static Vector3[] Curl(float knuckle, float middle, float tip) => [new(0, 0, knuckle), new(0, 0, middle), new(0, 0, tip)];

    private static Vector3[] FourFingers(float knuckle, float middle, float tip) =>
        [.. Enumerable.Repeat(Curl(knuckle, middle, tip), 4).SelectMany(finger => finger)];
}
