using static Velto.Vision.FaceScore;

namespace Velto.Vision;

/// <summary>Turns the face's scores into the 71 values of a drive packet.</summary>
internal static class FaceSlots
{
    public const int Count = 71;

    private const int FirstIris = 59;

    // How far the iris values leave 0.5 when the eyes turn as far as they can.
    private const float SidewaysReach = 0.2f;
    private const float UpwardReach = 0.3f;

    /// <summary>
    /// The score for each slot from 0 on. The slots name the user's own sides, which in a mirrored picture are the picture's,
    /// so a pair's first slot, "right", takes the score that the model calls left. No score is a tongue.
    /// </summary>
    private static readonly FaceScore[] Sources =
    [
        EyeBlinkLeft, EyeLookDownLeft, EyeLookInLeft, EyeLookOutLeft, EyeLookUpLeft, EyeSquintLeft, EyeWideLeft,
        EyeBlinkRight, EyeLookDownRight, EyeLookInRight, EyeLookOutRight, EyeLookUpRight, EyeSquintRight, EyeWideRight,
        JawForward, JawLeft, JawRight, JawOpen,
        MouthClose, MouthFunnel, MouthPucker, MouthLeft, MouthRight, MouthSmileLeft, MouthSmileRight, MouthFrownLeft, MouthFrownRight,
        MouthDimpleLeft, MouthDimpleRight, MouthStretchLeft, MouthStretchRight, MouthRollLower, MouthRollUpper,
        MouthShrugLower, MouthShrugUpper, MouthPressLeft, MouthPressRight, MouthLowerDownLeft, MouthLowerDownRight,
        MouthUpperUpLeft, MouthUpperUpRight,
        BrowDownLeft, BrowDownRight, BrowInnerUp, BrowOuterUpLeft, BrowOuterUpRight,
        CheekPuff, CheekSquintLeft, CheekSquintRight, NoseSneerLeft, NoseSneerRight,
    ];

    public static float[] From(float[] scores)
    {
        float[] slots = new float[Count];
        Array.ConvertAll(Sources, score => scores[(int)score]).CopyTo(slots, 0);
        Vector2 gaze = Gaze(scores);
        slots[FirstIris] = slots[FirstIris + 1] = 0.5f + gaze.Y * UpwardReach;
        slots[FirstIris + 2] = slots[FirstIris + 3] = 0.5f + gaze.X * SidewaysReach;
        return slots;
    }

    /// <summary>Towards the picture's right and up, from -1 to 1. Both eyes get the same direction: measured apart, they squint.</summary>
    public static Vector2 Gaze(float[] scores)
    {
        float Value(FaceScore score) => scores[(int)score];

        float up = (Value(EyeLookUpLeft) + Value(EyeLookUpRight) - Value(EyeLookDownLeft) - Value(EyeLookDownRight)) / 2;
        float right = (Value(EyeLookOutLeft) + Value(EyeLookInRight) - Value(EyeLookInLeft) - Value(EyeLookOutRight)) / 2;
        return new Vector2(right, up);
    }
}
