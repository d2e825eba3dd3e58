namespace Velto.Content.Avatars;

/// <summary>A body's measurements in the T-pose, in millimetres. Limbs are given for the left side; slices run downwards.</summary>
internal sealed record Figure
{
    public required (Vector3 Hips, Vector3 Spine, Vector3 Chest, Vector3 Neck, Vector3 Head) Spine { get; init; }

    public required (Vector3 Collar, Vector3 Shoulder, Vector3 Elbow, Vector3 Wrist) Arm { get; init; }

    public required (Vector3 Hip, Vector3 Knee, Vector3 Ankle, Vector3 Toes) Leg { get; init; }

    public required Ring[] Neck { get; init; }

    /// <summary>The four slices that the armhole is cut from.</summary>
    public required Ring[] Shoulders { get; init; }

    public required Ring[] Torso { get; init; }

    /// <summary>The armhole first, the wrist last.</summary>
    public required ArmRing[] Arms { get; init; }

    public required Ring[] Legs { get; init; }

    public float HandSize { get; init; } = 1;

    public float HeadSize { get; init; } = 1;

    /// <summary>Takes a point of a face or a hair style onto this figure's head.</summary>
    public Vector3 OnHead(Vector3 point) => Spine.Head + point * HeadSize;

    public Vector3 OnArm(float along) =>
        along < 1 ? Vector3.Lerp(Arm.Shoulder, Arm.Elbow, along) : Vector3.Lerp(Arm.Elbow, Arm.Wrist, along - 1);

    /// <summary>The x of the left leg's middle at a height.</summary>
    public float LegX(float y) => float.Lerp(Leg.Ankle.X, Leg.Hip.X, Math.Clamp((y - Leg.Ankle.Y) / (Leg.Hip.Y - Leg.Ankle.Y), 0, 1));

    public Skin TorsoSkin(float y) => Skin.Along(
        y,
        (Spine.Hips.Y + 20, "Hips"),
        (Spine.Spine.Y + 60, "Spine"),
        (Spine.Chest.Y + 60, "Chest"),
        (Spine.Neck.Y - 8, "Chest"),
        (Spine.Neck.Y + 35, "Neck"),
        (Spine.Head.Y + 20, "Head"));

    public Skin ArmSkin(Side side, float along) => Skin.Along(
        along,
        (-0.16f, Skin.Mix("Chest", side.Name + "Shoulder", 0.6f)),
        (0.22f, side.Name + "UpperArm"),
        (0.88f, side.Name + "UpperArm"),
        (1.12f, side.Name + "LowerArm"),
        (1.45f, side.Name + "ForearmTwist"),
        (1.8f, side.Name + "WristTwist"),
        (1.985f, side.Name + "WristTwist"),
        (2.06f, side.Name + "Hand"));

    public Skin LegSkin(Side side, float y) => Skin.Along(
        y,
        (Leg.Ankle.Y - 20, side.Name + "Foot"),
        (Leg.Ankle.Y + 30, side.Name + "LowerLeg"),
        (Leg.Knee.Y - 40, side.Name + "LowerLeg"),
        (Leg.Knee.Y + 40, side.Name + "UpperLeg"),
        (Leg.Hip.Y - 90, side.Name + "UpperLeg"),
        (Leg.Hip.Y + 50, "Hips"));
}
