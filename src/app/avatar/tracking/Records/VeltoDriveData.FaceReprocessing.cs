using System.Runtime.InteropServices;
using static Velto.Drive.BsIndex;

namespace Velto.Drive;

// Cleans the tracked face values, in place, before they are smoothed.
public sealed partial class VeltoDriveData
{
    private static readonly int[] DampedWithoutTarget = [MouthFunnel, MouthPucker, MouthLeft, MouthRight];
    private static readonly int[] DroppedWithoutTarget = [.. Range(MouthRollLower, MouthLowerDownLeft)];
    private static readonly int[] DroppedWithMouthCovered = [.. Range(JawForward, MouthUpperUpLeft), .. Range(CheekPuff, TongueOut)];

    private static readonly int[] DroppedWithEyeCovered =
        [EyeBlinkRight, EyeSquintRight, EyeWideRight, EyeBlinkLeft, EyeSquintLeft, EyeWideLeft, .. Range(BrowDownRight, TongueOut)];

    /// <summary>A face with too few values is left as it is.</summary>
    public void FaceReprocessingBeforeFiltter(FaceControllerParams faceParams)
    {
        if (face is not { blendshapes.Count: >= MinimumCount })
        {
            return;
        }

        Span<float> bs = CollectionsMarshal.AsSpan(face.blendshapes);
        if (!faceParams.hasTargetFace)
        {
            CalmUncalibratedFace(bs, faceParams);
        }

        if (driveGestures.Count < FeatureCount)
        {
            return;
        }

        (float yaw, float pitch) = (Degrees(face.yaw), Degrees(face.pitch));
        DistrustLoweredHead(bs, faceParams, pitch);
        DropCoveredParts(bs, faceParams);
        CopyFromVisibleSide(bs, faceParams.HeadSideTrustworthyAngle, yaw);
        CoupleSides(bs, faceParams);
        isCheekpuff = bs[MouthPucker] >= faceParams.MouthCheekpuffPucker
            && bs[JawOpen] <= 0.1f
            && MathF.Abs(pitch) <= faceParams.MouthCheekpuffPitch
            && MathF.Abs(yaw) <= faceParams.MouthCheekpuffYaw;
        GateTongue(bs);
        bs[MouthRollLower] = bs[MouthRollUpper];
    }

    /// <summary>The face's angle limits are tuned to this divisor, not to pi.</summary>
    internal static float Degrees(float radians) => radians * 180 / 3.14f;

    private static void CalmUncalibratedFace(Span<float> bs, FaceControllerParams tuning)
    {
        FaceValues.Symmetrical(
            bs, EyeBlinkLeft, EyeBlinkRight, tuning.EyeSymmetricalDiffWithoutTarget, tuning.EyeSymmetricalTrendWithoutTarget);
        FaceValues.Symmetrical(
            bs, MouthSmileLeft, MouthSmileRight,
            tuning.MouthSmileSymmetricalDiffWithoutTarget, tuning.MouthSmileSymmetricalTrendWithoutTarget);
        foreach (int slot in DampedWithoutTarget)
        {
            bs[slot] /= 3;
        }

        FaceValues.Set(bs, DroppedWithoutTarget, 0);
    }

    // Seen from above, open eyes look closed and the lips pursed.
    private static void DistrustLoweredHead(Span<float> bs, FaceControllerParams tuning, float pitch)
    {
        if (pitch < -tuning.HeadLowAngle)
        {
            bs[EyeBlinkLeft] = bs[EyeBlinkRight] = 0;
            bs[LeftEyeIris] = bs[RightEyeIris] = FaceValues.Centred;
            bs[MouthPucker] *= 0.5f;
        }
    }

    private void DropCoveredParts(Span<float> bs, FaceControllerParams tuning)
    {
        if (driveGestures[GESTURES_MASK_MOUTH] > tuning.MaskMouth)
        {
            bs[BrowInnerUp] *= 0.5f;
            bs[BrowOuterUpLeft] /= 3;
            bs[BrowOuterUpRight] /= 3;
            FaceValues.Set(bs, DroppedWithMouthCovered, 0);
        }

        if (driveGestures[GESTURES_MASK_LEFT_EYE] > tuning.MaskLeftEye || driveGestures[GESTURES_MASK_RIGHT_EYE] > tuning.MaskRightEye)
        {
            FaceValues.Set(bs, DroppedWithEyeCovered, 0);
        }
    }

    private static void CopyFromVisibleSide(Span<float> bs, float limit, float yaw)
    {
        if (yaw <= -limit && yaw < limit)
        {
            bs[EyeBlinkRight] = bs[EyeBlinkLeft];
            bs[BrowDownRight] = bs[BrowDownLeft];
        }

        if (yaw >= limit && yaw > -limit)
        {
            bs[EyeBlinkLeft] = bs[EyeBlinkRight];
            bs[BrowDownLeft] = bs[BrowDownRight];
        }
    }

    private static void CoupleSides(Span<float> bs, FaceControllerParams tuning)
    {
        foreach (int blink in FaceValues.Blinks)
        {
            bs[blink] = bs[blink] < tuning.EyeOpenMax ? 0 : bs[blink];
        }

        if (tuning.isBlinkSync)
        {
            FaceValues.Set(bs, FaceValues.Blinks, (bs[EyeBlinkLeft] + bs[EyeBlinkRight]) * 0.5f);
        }
        else
        {
            FaceValues.Symmetrical(bs, EyeBlinkLeft, EyeBlinkRight, tuning.EyeSymmetricalDiff, tuning.EyeSymmetricalTrend);
        }

        FaceValues.Symmetrical(bs, MouthSmileLeft, MouthSmileRight, tuning.MouthSmileSymmetricalDiff, tuning.MouthSmileSymmetricalTrend);
    }

    private static void GateTongue(Span<float> bs)
    {
        if (bs[TongueOut] > 0.7f && bs[JawOpen] > 0.1f && bs[MouthPucker] < 0.2f && bs[MouthFunnel] < 0.2f)
        {
            bs[JawOpen] = MathF.Min(bs[JawOpen], 0.25f);
        }
        else
        {
            bs[TongueOut] = 0;
        }
    }
}
