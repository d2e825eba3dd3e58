/*
 * Mirrors a parsed packet in place when ToVeltoData finds IsMirror set, before the frame is built
 * from it. Apply goes block by block: left and right entries trade places, and horizontal
 * positions are reversed. Swap does the exchange within a list and throws on one that is too
 * short, by which time earlier blocks may already have been changed. A second call would turn the
 * picture back.
 */
using static Velto.Drive.BsIndex;
using static Velto.Drive.VeltoDriveData;
using static Velto.Drive.VeltoDriveData.Pose;

namespace Velto.Drive;

/// <summary>Turns a packet into what a mirror would show. The head angles keep their signs.</summary>
internal static class PacketMirror
{
    /// <summary>
    /// Indexes within one block of body points. Point 0 has no partner and stays in its slot.
    /// </summary>
    private static readonly (int, int)[] BodyPairs =
    [
        (1, 4), (2, 5), (3, 6), (7, 8), (9, 10), (11, 12), (13, 14), (15, 16),
        (17, 18), (19, 20), (21, 22), (23, 24), (25, 26), (27, 28), (29, 30), (31, 32),
    ];

    private static readonly (int, int)[] HeadPairs = [(0, 1), (2, 3)];

    private static readonly (int, int)[] FeaturePairs =
        [(GESTURES_LEFT_HAND, GESTURES_RIGHT_HAND), (GESTURES_MASK_LEFT_EYE, GESTURES_MASK_RIGHT_EYE)];

    private static readonly (int, int)[] ShapePairs =
    [
        (EyeBlinkRight, EyeBlinkLeft), (EyeLookDownRight, EyeLookDownLeft), (EyeLookInRight, EyeLookInLeft),
        (EyeLookOutRight, EyeLookOutLeft), (EyeLookUpRight, EyeLookUpLeft), (EyeSquintRight, EyeSquintLeft),
        (EyeWideRight, EyeWideLeft), (JawRight, JawLeft), (MouthRight, MouthLeft), (MouthSmileRight, MouthSmileLeft),
        (MouthFrownRight, MouthFrownLeft), (MouthDimpleRight, MouthDimpleLeft), (MouthStretchRight, MouthStretchLeft),
        (MouthPressRight, MouthPressLeft), (MouthLowerDownRight, MouthLowerDownLeft), (MouthUpperUpRight, MouthUpperUpLeft),
        (BrowDownRight, BrowDownLeft), (BrowOuterUpRight, BrowOuterUpLeft), (CheekSquintRight, CheekSquintLeft),
        (NoseSneerRight, NoseSneerLeft), (RightEyeIris, LeftEyeIris), (RightEyeIrisUD, LeftEyeIrisUD),
    ];

    public static void Apply(RudpToVeltoAdapter packet)
    {
        if (packet.pose.landmarks.Count > 0)
        {
            MirrorBody(packet.pose.landmarks);
        }

        if (packet.face.blendshapes.Count > 0)
        {
            MirrorFace(packet.face);
        }

        (packet.leftHand, packet.rightHand) = (packet.rightHand, packet.leftHand);
        FlipInPicture(packet.leftHand.landmarks.Concat(packet.rightHand.landmarks));
        if (packet.featuresData.Count > 0)
        {
            Swap(packet.featuresData, FeaturePairs);
        }
    }

    private static void MirrorBody(List<Landmark> points)
    {
        Swap(points, BodyPairs);
        foreach (Landmark point in points.Take(BlockSize))
        {
            // Reversal is a change of sign here, as this block's x is measured from the middle:
            // 0.3 becomes -0.3.
            point.x = -point.x;
        }

        // A list that stops short of the second block's end gets only its first block mirrored.
        if (points.Count >= PointCount)
        {
            Swap(points, BodyPairs, offset: BlockSize);
            FlipInPicture(points.Skip(BlockSize));
        }
    }

    private static void MirrorFace(RudpToVeltoAdapter.Face face)
    {
        if (face.landmarks.Count >= Face.HeadPointCount)
        {
            Swap(face.landmarks, HeadPairs);
            FlipInPicture(face.landmarks);
        }

        Swap(face.blendshapes, ShapePairs);
        // These two values are reversed as well as exchanged: left 0.2 and right 0.3 end as left
        // 0.7 and right 0.8. The UD pair is only exchanged.
        face.blendshapes[LeftEyeIris] = 1 - face.blendshapes[LeftEyeIris];
        face.blendshapes[RightEyeIris] = 1 - face.blendshapes[RightEyeIris];
    }

    private static void FlipInPicture(IEnumerable<Landmark> points)
    {
        foreach (Landmark point in points)
        {
            // This x runs from 0 to 1 across the picture, so 0.2 becomes 0.8.
            point.x = 1 - point.x;
        }
    }

    private static void Swap<T>(List<T> list, (int, int)[] pairs, int offset = 0)
    {
        foreach ((int first, int second) in pairs)
        {
            (int a, int b) = (first + offset, second + offset);
            // The higher index decides. A list of 20 body points fails at the pair (19, 20), after
            // nine pairs have been swapped.
            if (Math.Max(a, b) >= list.Count)
            {
                throw new InvalidDataException($"A list of {list.Count} entries in the drive-data packet is too short to be mirrored.");
            }

            (list[a], list[b]) = (list[b], list[a]);
        }
    }
}
