/*
 * Fixes the position of each face value in the arrays that pass between the tracker,
 * FaceCalculator and the face bindings. The numbers are a shared contract: the blend-shape lists
 * are matched to slots by order, and FaceCalculator picks its smoothing groups as ranges of
 * neighbouring slots. Moving a slot therefore means changing those lists and ranges too.
 */
namespace Velto.Drive;

/// <summary>The slots of a face frame. A value is the fraction of its shape, from 0 to 1.</summary>
public static class BsIndex
{
    /// <summary>
    /// The length of the arrays that FaceCalculator makes, one more than the last slot, 70.
    /// Incoming frames may be shorter, down to MinimumCount, which is 63.
    /// </summary>
    public const int Count = 71;

    /// <summary>The leading slots, which hold the standard face shapes.</summary>
    public const int StandardCount = 52;

    /// <summary>The fewest values that still hold every gaze direction.</summary>
    public const int MinimumCount = LeftEyeIris + 1;

    /// <summary>
    /// The seven right-eye slots come first and the left eye repeats their order, so a left slot is
    /// the right one plus 7: EyeLookUpRight is 4 and EyeLookUpLeft is 11.
    /// </summary>
    public const int EyeBlinkRight = 0;
    public const int EyeLookDownRight = 1;
    public const int EyeLookInRight = 2;
    public const int EyeLookOutRight = 3;
    public const int EyeLookUpRight = 4;
    public const int EyeSquintRight = 5;
    public const int EyeWideRight = 6;
    public const int EyeBlinkLeft = 7;
    public const int EyeLookDownLeft = 8;
    public const int EyeLookInLeft = 9;
    public const int EyeLookOutLeft = 10;
    public const int EyeLookUpLeft = 11;
    public const int EyeSquintLeft = 12;
    public const int EyeWideLeft = 13;
    /// <summary>
    /// Slots 14 to 40 are smoothed as one group with the mouth's sensitivity. From here on, a right
    /// shape comes directly before its left one.
    /// </summary>
    public const int JawForward = 14;
    public const int JawRight = 15;
    public const int JawLeft = 16;
    public const int JawOpen = 17;
    public const int MouthClose = 18;
    public const int MouthFunnel = 19;
    public const int MouthPucker = 20;
    public const int MouthRight = 21;
    public const int MouthLeft = 22;
    public const int MouthSmileRight = 23;
    public const int MouthSmileLeft = 24;
    public const int MouthFrownRight = 25;
    public const int MouthFrownLeft = 26;
    public const int MouthDimpleRight = 27;
    public const int MouthDimpleLeft = 28;
    public const int MouthStretchRight = 29;
    public const int MouthStretchLeft = 30;
    public const int MouthRollLower = 31;
    public const int MouthRollUpper = 32;
    public const int MouthShrugLower = 33;
    public const int MouthShrugUpper = 34;
    public const int MouthPressRight = 35;
    public const int MouthPressLeft = 36;
    public const int MouthLowerDownRight = 37;
    public const int MouthLowerDownLeft = 38;
    public const int MouthUpperUpRight = 39;
    public const int MouthUpperUpLeft = 40;
    /// <summary>
    /// The five brow slots, 41 to 45, are smoothed with the eyes, although they lie between mouth
    /// and cheek slots.
    /// </summary>
    public const int BrowDownRight = 41;
    public const int BrowDownLeft = 42;
    public const int BrowInnerUp = 43;
    public const int BrowOuterUpRight = 44;
    public const int BrowOuterUpLeft = 45;
    public const int CheekPuff = 46;
    public const int CheekSquintRight = 47;
    public const int CheekSquintLeft = 48;
    public const int NoseSneerRight = 49;
    public const int NoseSneerLeft = 50;
    /// <summary>
    /// The last standard slot, so StandardCount is this plus 1.
    /// </summary>
    public const int TongueOut = 51;

    // Gaze directions: up-down, then left-right. 0.5 is centred.
    public const int RightEyeIrisUD = 59;
    public const int LeftEyeIrisUD = 60;
    public const int RightEyeIris = 61;
    public const int LeftEyeIris = 62;

    /// <summary>
    /// A frame of MinimumCount values ends just before this slot, so passing that check does not
    /// make the slots from here on readable.
    /// </summary>
    public const int pupilDepth1 = 63;
    public const int pupilDepth2 = 64;
    public const int pupilDepth3 = 65;
    public const int eyeWhiteDepth = 66;
    public const int highlightDownL = 67;
    public const int highlightDownR = 68;
    public const int highlightRotate = 69;
    public const int highlightScale = 70;

    /// <summary>The slots from one to another, both included.</summary>
    internal static IEnumerable<int> Range(int first, int last) => Enumerable.Range(first, last - first + 1);
}
