/*
 * Describes poses as bone turns named without their side, and lays two of them on a humanoid, one
 * for each half. Apply resets the bones before turning any, so poses never add up. For that reason
 * Sitter.Pose turns neck, head and eyes only after calling it.
 */
namespace Velto.Content;

/// <summary>A pose to photograph a humanoid in: Euler angles for bones, written for the left side.</summary>
internal sealed record Stance(params (string Bone, float X, float Y, float Z)[] Turns)
{
    public static readonly Stance Standing = new(
        [("Shoulder", 0, 0, 3), ("UpperArm", 0, 4, 73), ("LowerArm", 0, 14, 0), ("Hand", 0, 0, 6), .. Curled(10, 16, 10)]);

    /// <summary>
    /// Fingers are not listed, so they stay straight and the hand is open.
    /// </summary>
    public static readonly Stance Waving = new(("UpperArm", -25, -12, 72), ("LowerArm", 0, 130, 0), ("Hand", 85, 0, -15));

    /// <summary>
    /// Curled leaves out the thumb, so its three joints are given by hand.
    /// </summary>
    public static readonly Stance Fist = new(
    [
        .. Waving.Turns,
        .. Curled(80, 95, 60),
        ("ThumbProximal", 40, 0, 10), ("ThumbIntermediate", 25, -30, 0), ("ThumbDistal", 20, -45, 0),
    ]);

    public static readonly Stance Reaching = new(
        ("Shoulder", 0, 0, -12), ("UpperArm", 0, 15, -50), ("LowerArm", 0, 0, -20), ("UpperLeg", -55, 0, 0), ("LowerLeg", 80, 0, 0));

    /// <summary>Puts the whole humanoid into one stance on the left and another on the right.</summary>
    public static void Apply(Animator animator, Stance left, Stance right)
    {
        foreach (HumanoidBone bone in Enum.GetValues<HumanoidBone>())
        {
            animator.GetBone(bone)?.LocalRotation = Quaternion.Identity;
        }

        foreach ((string side, float mirror, Stance stance) in new[] { ("Left", 1f, left), ("Right", -1f, right) })
        {
            foreach ((string bone, float x, float y, float z) in stance.Turns)
            {
                // Mirroring keeps X and negates Y and Z: an upper arm of (0, 4, 73) becomes (0,
                // -4, -73) on the right. Side and bone must join to a HumanoidBone name or Parse
                // throws, while a bone the model lacks is skipped.
                animator.GetBone(Enum.Parse<HumanoidBone>(side + bone))?.LocalRotation = Quaternion.Euler(x, y * mirror, z * mirror);
            }
        }
    }

    private static IEnumerable<(string, float, float, float)> Curled(float proximal, float intermediate, float distal) =>
        from finger in (string[])["Index", "Middle", "Ring", "Little"]
        from joint in new (string Name, float Angle)[] { ("Proximal", proximal), ("Intermediate", intermediate), ("Distal", distal) }
        select (finger + joint.Name, 0f, 0f, joint.Angle);
}
