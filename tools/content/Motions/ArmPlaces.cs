/*
 * Holds fixed arm targets, each a wrist place, an elbow direction, a pointing direction and a palm
 * direction, and blends between them. Moves picks and blends them, and Posture.Arm solves them as
 * a left arm and mirrors the turns for the right.
 */
namespace Velto.Content.Motions;

/// <summary>The places that a left arm goes to in the built-in motions.</summary>
internal static class ArmPlaces
{
    public static readonly ArmPlacement Hanging = new(new(-0.27f, -0.39f, 0.06f), new(-0.3f, 0, -1), new(-0.2f, -1, 0.2f), Vector3.Right);
    public static readonly ArmPlacement OnHip = new(new(-0.18f, -0.25f, 0.03f), new(-1, 0, -0.3f), new(0.35f, -0.8f, 0.5f), Vector3.Right);
    public static readonly ArmPlacement Up = new(new(-0.33f, 0.36f, 0.1f), new(-1, -0.4f, 0), new(-0.3f, 1, 0.1f), new(0.3f, 0, 1));
    public static readonly ArmPlacement Out = new(new(-0.52f, -0.08f, 0.12f), new(0, -0.6f, -1), new(-1, 0.2f, 0.3f), new(0, -1, 0.3f));
    public static readonly ArmPlacement Guard = new(new(-0.19f, -0.02f, 0.2f), new(-0.4f, -1, 0), new(0, 1, 0.35f), new(1, 0, 0.2f));
    public static readonly ArmPlacement Ahead = new(new(-0.17f, -0.2f, 0.33f), new(-0.4f, -1, -0.3f), Vector3.Forward, Vector3.Down);
    public static readonly ArmPlacement Clap = new(new(-0.055f, -0.13f, 0.26f), new(-1, -1, 0), new(0.1f, 0.7f, 0.7f), Vector3.Right);
    /// <summary>
    /// Has to stay below Clap, because static fields are set in textual order and this copies
    /// Clap's elbow and palm.
    /// </summary>
    public static readonly ArmPlacement BeforeClap = Clap with { Wrist = new(-0.18f, -0.14f, 0.25f), Pointing = new(-0.2f, 0.6f, 0.8f) };
    public static readonly ArmPlacement AtMouth = new(new(-0.07f, -0.01f, 0.19f), new(-0.7f, -1, 0), new(0.5f, 1, 0), new(0.6f, 0, -1));

    /// <summary>
    /// Blends each part by component without normalising the directions. Guard to Out at 0.5 puts
    /// the wrist at (-0.355, -0.05, 0.16).
    /// </summary>
    public static ArmPlacement Towards(this ArmPlacement from, ArmPlacement to, float t) => new(
        Vector3.Lerp(from.Wrist, to.Wrist, t), Vector3.Lerp(from.Elbow, to.Elbow, t),
        Vector3.Lerp(from.Pointing, to.Pointing, t), Vector3.Lerp(from.Palm, to.Palm, t));
}
