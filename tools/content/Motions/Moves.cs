using Velto.Content.Avatars;
using static Velto.Content.Motions.ArmPlaces;

namespace Velto.Content.Motions;

/// <summary>
/// The choreography. Each move gives the posture at a phase, 0 to 1, of one bar of four beats. It ends as it begins, with both feet
/// in the same stance, so that moves can repeat and follow one another.
/// </summary>
internal static class Moves
{
    private static readonly Vector3 Stance = new(-0.04f, 0, 0);

    /// <summary>A step out and back to either side, the arm on that side sweeping open.</summary>
    public static Posture SideStep(float phase)
    {
        float sway = -Sine(phase);
        return new Posture()
            .Pelvis(new(0.11f * sway, -0.045f - 0.05f * Pulse(phase, 4), 0), 0, 8 * sway, 5 * sway)
            .Trunk(3, -14 * sway, -11 * sway)
            .Look(0, 16 * sway, -5 * sway)
            .Both((posture, side) =>
            {
                // Out on the first beat of its half of the bar, and back on the second.
                float own = Maths.Repeat(Own(phase, side), 1), stride = Curve.Step(0, 0.17f, own) - Curve.Step(0.33f, 0.5f, own);
                posture.Foot(side, Stance + new Vector3(-0.2f * stride, 0.07f * MathF.Sin(MathF.PI * stride), 0))
                    .Arm(side, Guard.Towards(Out, Math.Max(0, Sine(own))), curl: 0.5f - 0.45f * Math.Max(0, Sine(own)));
            });
    }

    /// <summary>Two deep bends of the knees, with the arms thrown up in turn on the way back.</summary>
    public static Posture Dip(float phase)
    {
        float depth = Pulse(phase, 2);
        return new Posture()
            .Pelvis(new(0, -0.03f - 0.19f * depth, -0.07f * depth), 12 * depth, 14 * Sine(phase))
            .Trunk(6 * depth, -10 * Sine(phase), 9 * Cosine(phase))
            .Look(-12 * depth, 0, 7 * Cosine(phase))
            .Both((posture, side) => posture
                .Foot(side, Stance)
                .Arm(side, Guard.Towards(Up, Math.Max(0, Cosine(Own(phase, side)))), curl: 0.1f + 0.8f * depth));
    }

    /// <summary>The hips roll through a figure of eight over small steps forward.</summary>
    public static Posture Rumba(float phase)
    {
        float sway = Sine(phase);
        return new Posture()
            .Pelvis(new(0.07f * sway, -0.04f - 0.02f * Pulse(phase, 4), 0.02f * Pulse(phase, 2)), 0, 16 * Cosine(phase), 9 * sway)
            .Trunk(-2, -22 * Cosine(phase), -15 * sway)
            .Look(2, 8 * Cosine(phase), 8 * sway)
            .Both((posture, side) =>
            {
                float step = Hump(Own(phase, side), 0, 0.5f);
                posture.Foot(side, Stance + new Vector3(0.02f, 0.05f, 0.16f) * step, pitch: 28 * step)
                    .Arm(side, Ahead.Towards(Out, 0.5f + 0.5f * Sine(Own(phase, side) - 0.1f)), curl: 0.25f);
            });
    }

    /// <summary>Marching behind a trolley, with one hand taking things off the shelves.</summary>
    public static Posture ShoppingCart(float phase)
    {
        float reach = Hump(phase, 0.05f, 0.95f);
        return new Posture()
            .Pelvis(new(0.03f * Sine(2 * phase), -0.03f - 0.04f * Pulse(phase, 4), 0), 3, 7 * Sine(2 * phase))
            .Trunk(3, 20 * reach - 7 * Sine(2 * phase), 6 * reach)
            .Look(-10 * reach, 30 * reach, 0)
            .Both((posture, side) => posture.Foot(side, Stance + new Vector3(0, 0.13f, 0.07f) * Hump(Own(2 * phase, side), 0, 0.5f)))
            .Arm(Side.Left, Ahead, curl: 0.9f)
            .Arm(Side.Right, Ahead.Towards(Up, reach), curl: phase is > 0.1f and < 0.5f ? 0.15f : 0.8f);
    }

    /// <summary>Hops, with both fists pumping overhead.</summary>
    public static Posture Cheer(float phase)
    {
        float rise = Pulse(phase, 2), air = Math.Max(0, 0.28f * rise - 0.16f);
        return new Posture()
            .Pelvis(new(0, 0.24f * rise - 0.13f, 0), 5 * (1 - rise))
            .Trunk(6 - 14 * rise, 0, 6 * Sine(phase))
            .Look(-10 * rise, 0, 5 * Sine(phase))
            .Both((posture, side) => posture
                .Foot(side, Stance + Vector3.Up * air, pitch: 250 * air)
                .Arm(side, Guard.Towards(Up, rise), curl: 0.95f));
    }

    public static Posture Applaud(float phase) => new Posture()
        .Pelvis(new(0.025f * Sine(phase), -0.015f - 0.015f * Pulse(phase, 4), 0), 0, 0, 2 * Sine(phase))
        .Trunk(2, 6 * Sine(phase), -5 * Sine(phase))
        .Look(3 * Pulse(phase, 4), 0, 7 * Sine(phase))
        .Both((posture, side) => posture.Foot(side, Stance).Arm(side, BeforeClap.Towards(Clap, Pulse(phase, 4)), curl: 0.05f));

    /// <summary>Fists on the hips, two stamps and a shake of the head.</summary>
    public static Posture Fume(float phase)
    {
        float lift = Hump(phase, 0, 0.22f) + Hump(phase, 0.25f, 0.47f);
        return new Posture()
            .Pelvis(new(-0.04f * Hump(phase, 0, 0.5f), -0.025f, -0.03f), 6, 0, 3 * lift)
            .Trunk(12 - 6 * lift, 0, -3 * lift)
            .Look(-6, 28 * Sine(4 * phase) * Hump(phase, 0.5f, 1), 0)
            .Both((posture, side) => posture
                .Foot(side, Stance + (side == Side.Right ? new Vector3(0, 0.18f, 0.06f) * lift : default))
                .Arm(side, OnHip, curl: 1));
    }

    /// <summary>One hand holds a microphone while the other opens to the audience.</summary>
    public static Posture Sing(float phase) => new Posture()
        .Pelvis(new(0.045f * Sine(phase), -0.02f, 0), 0, 6 * Sine(phase), 4 * Sine(phase))
        .Trunk(-7 * Pulse(phase, 1), -10 * Pulse(phase, 1), -8 * Sine(phase))
        .Look(-8 * Pulse(phase, 1), 0, 9 * Sine(phase))
        .Both((posture, side) => posture.Foot(side, Stance))
        .Arm(Side.Right, AtMouth, curl: 0.8f)
        .Arm(Side.Left, Hanging.Towards(Out, Pulse(phase, 1)), curl: 0.1f);

    /// <summary>The straight body swings about its ankles, while the hands stay on the floor.</summary>
    public static Posture PushUp(float phase)
    {
        const float AnkleHeight = 0.085f, AnkleToHips = 0.805f, AnkleToShoulders = 1.18f;
        var ankles = new Vector3(0, 0.15f, -0.7f);
        float pitch = 77 + 10 * Pulse(phase, 1);
        Quaternion lean = Quaternion.Euler(pitch, 0, 0), toChest = lean.Inverted;
        Vector3 wrist = new Vector3(-0.22f, 0.03f, 0.44f) - (ankles + lean * Vector3.Up * AnkleToShoulders);
        var arm = new ArmPlacement(
            toChest * wrist, toChest * new Vector3(-1, 0.4f, -0.7f), toChest * Vector3.Forward, toChest * Vector3.Down);
        return new Posture()
            .Pelvis(ankles + lean * Vector3.Up * AnkleToHips - Vector3.Up * Posture.HipsHeight, pitch)
            .Look(-40, 0, 0)
            .Both((posture, side) => posture.Foot(side, ankles - Vector3.Up * AnkleHeight, pitch: 70, splay: 0).Arm(side, arm, curl: 0));
    }

    /// <summary>From a crouch, sideways over the hands and back onto the feet.</summary>
    public static Posture SideFlip(float phase)
    {
        float turn = Curve.Step(0.2f, 0.85f, phase), crouch = Hump(phase, 0, 0.34f) + Hump(phase, 0.7f, 1);
        Posture ground = new Posture()
            .Pelvis(new(0, -0.02f - 0.24f * crouch, -0.08f * crouch), 20 * crouch)
            .Both((posture, side) => posture.Foot(side, Stance).Arm(side, Guard.Towards(Out, crouch)));
        Posture wheel = new Posture()
            .Pelvis(new(-0.3f * Sine(turn), -0.03f - 0.15f * MathF.Pow(Sine(turn), 8), 0), 0, 0, 360 * turn)
            .Look(-20, 0, 0)
            .Both((posture, side) => posture.Limb(side, "UpperLeg", -12, 0, -42).Limb(side, "LowerLeg", 25, 0, 0).Arm(side, Up, curl: 0));
        return ground.EaseInto(wheel, Curve.Step(0.17f, 0.33f, phase) - Curve.Step(0.72f, 0.88f, phase));
    }

    private static float Sine(float phase) => MathF.Sin(MathF.Tau * phase);

    private static float Cosine(float phase) => MathF.Cos(MathF.Tau * phase);

    /// <summary>From 0 up to 1 and down again, so many times in the bar.</summary>
    private static float Pulse(float phase, int times) => (1 - Cosine(times * phase)) / 2;

    /// <summary>One such rise and fall between two phases of each bar.</summary>
    private static float Hump(float phase, float from, float to) => Pulse(Maths.InverseLerp(from, to, Maths.Repeat(phase, 1)), 1);

    /// <summary>The right side does what the left does half a bar later.</summary>
    private static float Own(float phase, Side side) => side == Side.Left ? phase : phase + 0.5f;
}
