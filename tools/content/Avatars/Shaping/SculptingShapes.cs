/*
 * Turns a resting face into the named variants that RealismFace.Meshes builds as blend shapes. A
 * variant differs from rest in its design, its pose or its Push, an offset that is added to each
 * layout point before the point is laid on the head. The tables hold the changes, Of applies them,
 * and Nose, Lips and Wider supply the weights that confine a push to one region of the face.
 */
namespace Velto.Content.Avatars;

/// <summary>The shapes behind the face-shaping sliders and presets.</summary>
internal static class SculptingShapes
{
    /// <summary>A slider's two shapes: the same change, by -1 and by 1.</summary>
    private static readonly (string Less, string More, Func<FaceVariant, float, FaceVariant> Change)[] Sliders =
    [
        ("SmallEye", "BigEye", (face, by) => face.WithEyes(eyes => eyes with { Size = eyes.Size * (1 + 0.14f * by) })),
        ("DroopyEye", "UpturnedEye", (face, by) => face.WithEyes(eyes => eyes with { Tilt = eyes.Tilt + 9 * by })),
        ("LowEye", "HighEye", EyesMoved(new(0, 4))),
        ("NarrowEyeDistance", "WideEyeDistance", EyesMoved(new(3, 0))),
        ("LowMouth", "HighMouth", Pushed(p => Vector3.UnitY * 4.5f * Lips(p, 14))),
        ("SmallMouth", "BigMouth",
            (face, by) => face with { Design = face.Design with { MouthHalfWidth = face.Design.MouthHalfWidth + 4 * by } }),
        ("ThinLip", "ThickLip", Pushed(p => new Vector3(0, 0.55f * (p.Y - 6), 1.8f) * Lips(p, 8))),
        ("LongNose", "ShortNose", Pushed(p => Vector3.UnitY * 6 * Nose(p, 28, 11))),
        ("NarrowNose", "WideNose", Pushed(p => Vector3.UnitX * 0.75f * p.X * Nose(p, 27, 9))),
        ("AwlFace_short", "AwlFace_long", Pushed(p => Vector3.UnitY * -7 * Curve.Step(20, -26, p.Y))),
        ("AwlFace_narrowJaw", "AwlFace_wideJaw", Pushed(p => Wider(p, 0.17f, -12, 20))),
        ("AwlFace_narrow", "AwlFace_wide", Pushed(p => Wider(p, 0.13f, 18, 34))),
    ];

    /// <summary>
    /// These have one direction, so their pushes are used at full strength with no factor. Sums
    /// combine regions: DiamondShapedFace widens about y = 32 and, through a negative share,
    /// narrows about y = -12.
    /// </summary>
    private static readonly (string Name, Func<Vector3, Vector3> Push)[] Presets =
    [
        ("SnubNose", p => new Vector3(0, 2.5f, 1.5f) * Nose(p, 28, 7)),
        ("PugNose", p => new Vector3(0.4f * p.X, 1, -2.5f) * Nose(p, 28, 8)),
        ("HawkNose", p => new Vector3(0, -2, 3) * Nose(p, 31, 7)),
        ("RomanNose", p => new Vector3(0, 0, 4) * Nose(p, 40, 8)),
        ("SquareFace", p => Wider(p, 0.2f, -14, 20) + Vector3.UnitY * 2 * Curve.Step(-10, -26, p.Y)),
        ("DiamondShapedFace", p => Wider(p, 0.05f, 32, 18) + Wider(p, -0.14f, -12, 16)),
        ("gooseEgg", p => Wider(p, 0.1f, 0, 24) - Vector3.UnitY * 2 * Curve.Step(10, -26, p.Y)),
        ("OvalFace", p => Wider(p, -0.05f, 14, 24) - Vector3.UnitY * 4 * Curve.Step(20, -26, p.Y)),
    ];

    /// <summary>Eye presets redraw the lids.</summary>
    private static readonly (string Name, SidePose Lids)[] EyePresets =
    [
        ("ArchanWealatap", new() { UpperLidRise = -0.5f, LowerLidRise = 1.5f, LidSlant = -2.5f }),
        ("RoundEye", new() { UpperLidRise = 2, LowerLidRise = -1.6f }),
        ("PhoneixEye", new() { UpperLidRise = -1.5f, LowerLidRise = 1.5f, LidSlant = 3 }),
        ("RedPhoenixParallelogramEye", new() { UpperLidRise = -2.5f, LowerLidRise = 3, LidSlant = 4.5f }),
    ];

    /// <summary>
    /// Every variant starts from rest, so none builds on another. A slider gives two, a preset one:
    /// 24 + 8 + 4 = 36.
    /// </summary>
    public static IEnumerable<(string Name, FaceVariant Variant)> Of(FaceVariant rest) =>
    [
        .. Sliders.SelectMany(slider => new[] { (slider.Less, slider.Change(rest, -1)), (slider.More, slider.Change(rest, 1)) }),
        .. Presets.Select(preset => (preset.Name, rest with { Push = preset.Push })),
        .. EyePresets.Select(preset => (preset.Name, rest with { Pose = new FacePose { Both = preset.Lids } })),
    ];

    /// <summary>
    /// Scaling by -1 or 1 makes the two ends exact opposites, such as 4.5 down and 4.5 up for the
    /// mouth. The result replaces a Push that the face already has and does not add to it.
    /// </summary>
    private static Func<FaceVariant, float, FaceVariant> Pushed(Func<Vector3, Vector3> push) =>
        (face, by) => face with { Push = point => push(point) * by };

    /// <summary>
    /// For the boy, a move of (3, 0) takes Centre.X from 37.5 to 34.5 or 40.5.
    /// </summary>
    private static Func<FaceVariant, float, FaceVariant> EyesMoved(Vector2 move) =>
        (face, by) => face.WithEyes(eyes => eyes with { Centre = eyes.Centre + move * by });

    /// <summary>
    /// The distance ignores depth, so the Step on Z is what tells the front of the face from points
    /// behind it at the same X and Y.
    /// </summary>
    private static float Nose(Vector3 point, float y, float radius) =>
        Curve.Bell(Vector2.Distance(point.AsVector2(), new(0, y)), radius) * Curve.Step(40, 60, point.Z);

    /// <summary>
    /// Centred on y = 6, the height that the lip slider also measures from: before weighting,
    /// ThickLip lifts a point at y = 8 by 1.1 and lowers one at y = 4 by 1.1. Change both together.
    /// </summary>
    private static float Lips(Vector3 point, float height) =>
        Curve.Bell(point.Y - 6, height) * Curve.Step(40, 14, Math.Abs(point.X)) * Curve.Step(20, 45, point.Z);

    /// <summary>Widens the outline of the face about a height, and leaves the features in its middle where they are.</summary>
    private static Vector3 Wider(Vector3 point, float share, float y, float height) =>
        Vector3.UnitX * point.X * share * Curve.Bell(point.Y - y, height) * Curve.Step(point.Y, point.Y + 45, Math.Abs(point.X) + 12);
}
