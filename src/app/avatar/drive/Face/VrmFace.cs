/*
 * Turns a frame of tracked values into blend shape weights and eye rotations on a VRM model. The
 * constructor chooses the meshes and resolves every target on each of them through VrmBs; from
 * then on Set is the one way to a weight, for the tables, the mouth and the pendulum alike. Drive
 * runs once per frame: it optionally clears the fine movements, then writes eyes and brows,
 * highlights, mouth and gaze. When lip sync owns the mouth, Drive leaves the mouth tables alone,
 * and RelaxMouth can clear what tracking last wrote there.
 */
using static Velto.Drive.BsIndex;

namespace Velto.Drive;

/// <summary>A VRM model's face. The avatar is the user's mirror image, so each target takes the slot of the other side.</summary>
internal sealed class VrmFace : FaceBinding
{
    /// <summary>
    /// The jaw also drives mthA through the Mouth table, so tracking and a lip-sync writer would
    /// overwrite each other on it if both ran.
    /// </summary>
    public static readonly VRMBsType[] Vowels = [VRMBsType.mthA, VRMBsType.mthI, VRMBsType.mthU, VRMBsType.mthE, VRMBsType.mthO];

    private static readonly (VRMBsType Target, int Slot)[] AlwaysTracked =
    [
        (VRMBsType.eyeJoyL, EyeBlinkRight), (VRMBsType.eyeJoyR, EyeBlinkLeft),
        (VRMBsType.eyeWideLeft, EyeWideRight), (VRMBsType.eyeWideRight, EyeWideLeft),
        (VRMBsType.brwFun, BrowInnerUp), (VRMBsType.tongueOut, TongueOut),
    ];

    private static readonly (VRMBsType Target, int Slot)[] Mouth =
    [
        (VRMBsType.mthA, JawOpen), (VRMBsType.cheekPuff, CheekPuff), (VRMBsType.mouthFunnel, MouthFunnel),
        (VRMBsType.mouthLeft, MouthRight), (VRMBsType.mouthRight, MouthLeft),
        (VRMBsType.mouthFrownLeft, MouthFrownRight), (VRMBsType.mouthFrownRight, MouthFrownLeft),
        (VRMBsType.mouthDimpleLeft, MouthDimpleRight), (VRMBsType.mouthDimpleRight, MouthDimpleLeft),
        (VRMBsType.mouthStretchLeft, MouthStretchRight), (VRMBsType.mouthStretchRight, MouthStretchLeft),
        (VRMBsType.mouthPressLeft, MouthPressRight), (VRMBsType.mouthPressRight, MouthPressLeft),
        (VRMBsType.mouthLowerDownLeft, MouthLowerDownRight), (VRMBsType.mouthLowerDownRight, MouthLowerDownLeft),
        (VRMBsType.mouthUpperUpLeft, MouthUpperUpRight), (VRMBsType.mouthUpperUpRight, MouthUpperUpLeft),
        (VRMBsType.cheekSquintLeft, CheekSquintRight), (VRMBsType.cheekSquintRight, CheekSquintLeft),
        (VRMBsType.noseSneerLeft, NoseSneerRight), (VRMBsType.noseSneerRight, NoseSneerLeft),
        (VRMBsType.mouthRollLower, MouthRollLower), (VRMBsType.mouthRollUpper, MouthRollUpper),
    ];

    private static readonly VRMBsType[] HeldAtZero = [VRMBsType.mouthPucker, VRMBsType.mouthShrugLower, VRMBsType.mouthShrugUpper];

    /// <summary>
    /// These are slots of the incoming frame, not targets. The two runs are given by slot names, so
    /// reordering BsIndex changes what they cover.
    /// </summary>
    private static readonly int[] MicroExpressions =
        [EyeWideRight, EyeWideLeft, .. Range(MouthFunnel, MouthUpperUpLeft), .. Range(CheekPuff, NoseSneerLeft)];

    /// <summary>For each mesh, the blend shape of each target, or -1.</summary>
    private readonly IReadOnlyList<int>[] _shapes;

    public VrmFace(SkinnedMeshRenderer? face, Transform? leftEye, Transform? rightEye, FaceControllerParams tuning)
        : base(leftEye, rightEye)
    {
        // Our own face-shaping models spread the face over several meshes side by side.
        Renderers = face is null ? []
            : VrmAvatarConfig.IsVeltoVRM(face) ? [.. face.Transform.Parent!.Children.Select(part => part.Owner.Get<SkinnedMeshRenderer>()!)]
            : [face];
        // Runs parallel to Renderers: the same index means the same mesh in both, which Set and
        // DrivableShapes rely on.
        _shapes = [.. Renderers.Select(renderer => new VrmBs(ShapesOf(renderer), tuning).GetVRMBs())];
    }

    public override IReadOnlyList<SkinnedMeshRenderer> Renderers { get; }

    public HighlightPendulum? Pendulum { get; set; }

    /// <summary>
    /// Keys are indices into Renderers and keep their value when a mesh without any match is left
    /// out. Distinct is needed because two targets can resolve to the same shape.
    /// </summary>
    public override Dictionary<int, List<int>> DrivableShapes() =>
        _shapes.Select((shapes, mesh) => (mesh, Found: shapes.Where(shape => shape >= 0).Distinct().ToList()))
            .Where(entry => entry.Found.Count > 0)
            .ToDictionary();

    public override void Drive(float[] values, FaceControllerParams tuning)
    {
        // Taken before the clearing below, so a shared smile still reaches mthFun when the fine
        // movements are switched off.
        float sharedSmile = MathF.Min(values[MouthSmileRight], values[MouthSmileLeft]);
        if (tuning.isCloseMicroexpression)
        {
            // Writes into the caller's array, so the caller sees these slots zeroed after the
            // call.
            FaceValues.Set(values, MicroExpressions, 0);
        }
        else
        {
            Set(VRMBsType.mouthClose, 2);
        }

        Follow(AlwaysTracked, values);
        // Both brows share one shape: two fully lowered brows give 25 * (1 + 1) = 50, half of the
        // full weight.
        Set(VRMBsType.brwSorrow, 25 * (values[BrowDownRight] + values[BrowDownLeft]));
        // The pendulum expects the avatar's own left eye first, which in the mirror image is the
        // user's right one.
        Pendulum?.Drive(this, values[EyeBlinkRight], values[EyeBlinkLeft]);
        if (!tuning.MouthByLipSync)
        {
            DriveMouth(values, sharedSmile, withCorners: !tuning.isCloseMicroexpression);
        }

        DriveGaze(values, tuning.IrisUdSensitivity);
    }

    /// <summary>Zeroes every shape that mouth tracking drives.</summary>
    public void RelaxMouth() => DriveMouth(FaceValues.Neutral(), sharedSmile: 0, withCorners: false);

    /// <summary>
    /// Weights run on a scale of 100. A mesh that lacks the target is skipped, and without a face
    /// there are no meshes, so the call does nothing.
    /// </summary>
    public void Set(VRMBsType target, float weight)
    {
        for (int mesh = 0; mesh < _shapes.Length; mesh++)
        {
            if (_shapes[mesh][(int)target] is >= 0 and int shape)
            {
                Renderers[mesh].SetMorphWeight(shape, weight);
            }
        }
    }

    public void Zero(VRMBsType[] targets)
    {
        foreach (VRMBsType target in targets)
        {
            Set(target, 0);
        }
    }

    private void Follow((VRMBsType Target, int Slot)[] table, float[] values)
    {
        foreach ((VRMBsType target, int slot) in table)
        {
            Set(target, 100 * values[slot]);
        }
    }

    // What both sides of a smile share goes mostly to the model's own smile shape, the rest to the one corner.
    private void DriveMouth(float[] values, float sharedSmile, bool withCorners)
    {
        Follow(Mouth, values);
        Zero(HeldAtZero);
        // With the right smile slot at 0.6 and the left at 0.8, the shared part is 0.6: mthFun
        // gets 42, mouthSmileLeft 18 and mouthSmileRight 100 * (0.18 + 0.14) = 32.
        Set(VRMBsType.mthFun, 70 * sharedSmile);
        Set(VRMBsType.mouthSmileLeft, Corner(MouthSmileRight));
        Set(VRMBsType.mouthSmileRight, Corner(MouthSmileLeft));

        float Corner(int slot) => withCorners ? 100 * (0.3f * sharedSmile + 0.7f * (values[slot] - sharedSmile)) : 0;
    }

    private void DriveGaze(float[] values, float pitchRange)
    {
        // A single NaN makes the sum NaN, so one test covers the three slots used below. A
        // rejected frame leaves the eyes as they were.
        if (HasGaze(values) && !float.IsNaN(values[RightEyeIrisUD] + values[RightEyeIris] + values[LeftEyeIris]))
        {
            // The right eye's vertical slot pitches both eyes, which keeps them level. Unlike the
            // shapes, the eyes keep their own sides and mirror by sign: a horizontal value of 0.6
            // gives a yaw of -10.
            float pitch = -(values[RightEyeIrisUD] - FaceValues.Centred) * pitchRange;
            LeftEye?.LocalRotation = Quaternion.Euler(pitch, -(values[LeftEyeIris] - FaceValues.Centred) * 100, 0);
            RightEye?.LocalRotation = Quaternion.Euler(pitch, -(values[RightEyeIris] - FaceValues.Centred) * 100, 0);
        }
    }
}
