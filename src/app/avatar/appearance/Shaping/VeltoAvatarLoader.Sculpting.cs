/*
 * Turns face, eye, nose and mouth settings into named shapes on the renderers that ReadAvatar
 * found. ApplyShapes builds one Sculptor for the face and another that also covers the lashes,
 * then runs the four Shape methods. For face, eyes and nose, a valid style index chooses the
 * preset's shape and loads its ranges into fields, and the sliders are applied afterwards with
 * those ranges. The fields outlive the call, so ranges can carry over from one model to the next.
 */
using static Velto.Drive.SculptingShape;
using static Velto.Drive.VeltoAvatarConfig;

namespace Velto.Drive;

// The presets and sliders of a realism face. A preset limits the sliders to what still looks right with it.
public sealed partial class VeltoAvatarLoader
{
    /// <summary>
    /// The mouth has no presets, so its three sliders share this fixed range and ShapeMouth needs
    /// no instance state.
    /// </summary>
    private const float MouthRange = 160;

    /// <summary>
    /// The row number is the FaceStyleIndex. Index 2 gives a girl DiamondShapedFace and a boy
    /// OvalFace, both with ranges 80, 90 and 80. A null shape means the preset adds none of its
    /// own.
    /// </summary>
    private static readonly (SculptingShape? Girl, SculptingShape? Boy, (float Wide, float Length, float Jaw) Ranges)[] FacePresets =
    [
        (null, null, (120, 180, 160)),
        (gooseEgg, gooseEgg, (120, 140, 140)),
        (DiamondShapedFace, OvalFace, (80, 90, 80)),
        (SquareFace, SquareFace, (100, 100, 80)),
    ];

    private static readonly (SculptingShape? Shape, (float Big, float Height, float Rotate, float Distance) Ranges)[] EyePresets =
    [
        (null, (160, 150, 180, 170)),
        (ArchanWealatap, (160, 180, 170, 60)),
        (RoundEye, (160, 180, 200, 170)),
        (PhoneixEye, (60, 150, 180, 80)),
        (RedPhoenixParallelogramEye, (90, 170, 180, 100)),
    ];

    private static readonly (SculptingShape? Shape, (float Wide, float Length) Ranges)[] NosePresets =
        [(null, (140, 80)), (RomanNose, (150, 40)), (HawkNose, (120, 100)), (SnubNose, (60, 60)), (PugNose, (110, 110))];

    // An index that is no preset keeps the ranges of the call before.
    private float faceWideOffset = 200, faceLengthOffset = 200, lowJawOffset = 200;
    /// <summary>
    /// These hold 200 until the first valid eye style is applied; no preset range is wider than
    /// that.
    /// </summary>
    private float eyeBigOffset = 200, eyeHeightOffset = 200, eyeRotateOffset = 200, eyeDistanceOffset = 200;
    private float noseWideOffset = 200, noseLengthOffset = 200;

    public static IReadOnlyDictionary<int, string> femaleNewBSDic { get; } = ShapeNames("BS_Velto_girl_");

    public static IReadOnlyDictionary<int, string> maleNewBSDic { get; } = ShapeNames("BS_Velto_boy_");

    /// <summary>
    /// Builds each name from the enum member's own name, so BigMouth becomes
    /// BS_Velto_girl_BigMouth. Renaming a member therefore changes the name handed to the Sculptor,
    /// and two members with one numeric value would make ToDictionary throw.
    /// </summary>
    private static Dictionary<int, string> ShapeNames(string prefix) =>
        Enum.GetValues<SculptingShape>().ToDictionary(shape => (int)shape, shape => prefix + shape);

    private static void ShapeMouth(Sculptor face, Mouth config)
    {
        face.Slide(config.MouthBig, BigMouth, SmallMouth, MouthRange);
        face.Slide(config.MouthUp, HighMouth, LowMouth, MouthRange);
        face.Slide(config.MouthLip, ThickLip, ThinLip, MouthRange);
    }

    private void ApplyShapes(Model config, bool isFemale)
    {
        IReadOnlyDictionary<int, string> names = isFemale ? femaleNewBSDic : maleNewBSDic;
        var face = new Sculptor(names, skin_face);
        ShapeFace(face, config.FaceConfig, isFemale);
        // The lashes are separate renderers, so they get the eye shapes too; otherwise they would
        // not follow the lids.
        ShapeEyes(new Sculptor(names, skin_face, skin_lLash, skin_rLash), config.EyeConfig);
        ShapeNose(face, config.NoseConfig);
        ShapeMouth(face, config.MouthConfig);
    }

    private void ShapeFace(Sculptor face, Face config, bool isFemale)
    {
        if ((uint)config.FaceStyleIndex < FacePresets.Length)
        {
            // Picks one gender's column, in the order of FacePresets, so the same index fits both
            // arrays.
            SculptingShape?[] shapes = Array.ConvertAll(FacePresets, preset => isFemale ? preset.Girl : preset.Boy);
            face.Choose(shapes[config.FaceStyleIndex], shapes);
            (faceWideOffset, faceLengthOffset, lowJawOffset) = FacePresets[config.FaceStyleIndex].Ranges;
        }

        face.Slide(config.FaceWide, AwlFace_wide, AwlFace_narrow, faceWideOffset);
        face.Slide(config.LowJaw, AwlFace_wideJaw, AwlFace_narrowJaw, lowJawOffset);
        // The jaw length slider is limited by the preset's Length range, while LowJaw above uses
        // the Jaw range.
        face.Slide(config.JawLength, AwlFace_long, AwlFace_short, faceLengthOffset);
    }

    private void ShapeEyes(Sculptor eyes, Eye config)
    {
        // The cast makes a negative index huge, so it fails this test like one past the end. The
        // sliders below still run.
        if ((uint)config.EyeStyleIndex < EyePresets.Length)
        {
            eyes.Choose(EyePresets[config.EyeStyleIndex].Shape, EyePresets.Select(preset => preset.Shape));
            (eyeBigOffset, eyeHeightOffset, eyeRotateOffset, eyeDistanceOffset) = EyePresets[config.EyeStyleIndex].Ranges;
        }

        eyes.Slide(config.EyeBig, BigEye, SmallEye, eyeBigOffset);
        eyes.Slide(config.EyeHeight, HighEye, LowEye, eyeHeightOffset);
        eyes.Slide(config.EyeRotate, DroopyEye, UpturnedEye, eyeRotateOffset);
        eyes.Slide(config.EyeDistance, WideEyeDistance, NarrowEyeDistance, eyeDistanceOffset);
    }

    private void ShapeNose(Sculptor face, Nose config)
    {
        // The ranges must be loaded before the sliders run. Style 1 brings RomanNose with 150 for
        // width and 40 for length.
        if ((uint)config.NoseStyleIndex < NosePresets.Length)
        {
            face.Choose(NosePresets[config.NoseStyleIndex].Shape, NosePresets.Select(preset => preset.Shape));
            (noseWideOffset, noseLengthOffset) = NosePresets[config.NoseStyleIndex].Ranges;
        }

        face.Slide(config.NoseLength, LongNose, ShortNose, noseLengthOffset);
        face.Slide(config.NoseWide, WideNose, NarrowNose, noseWideOffset);
    }
}
