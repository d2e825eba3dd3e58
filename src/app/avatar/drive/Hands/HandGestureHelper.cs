/*
 * Answers what a gesture code means for a hand, either as a fixed pose or as a reference shape.
 * GetResult looks the code up in Presets and has Load read the pose, while GetReference passes the
 * code to HandGestureReference. Both also start the wink effect for heart codes, so asking for a
 * pose is not free of side effects. Load serves the pose files of props too, and its results stay
 * in Cache.
 */
using static Velto.Drive.HandGestures;

namespace Velto.Drive;

/// <summary>What stands behind each gesture code: a preset pose, or a reference for the tracked fingers. Main thread only.</summary>
public static partial class HandGestureHelper
{
    public const string AssetsBase = "Config/HandGesture/";

    private static readonly Dictionary<HandGestures, (string Left, string Right, bool IsLockArm)> Presets = new()
    {
        [doubleHandShowHeart] = ("DoubleHandGesture/LeftShowHeart", "DoubleHandGesture/RightShowHeart", true),
        [single_gun2] = ("LeftGun2", "RightGun2", false),
        [DoubleHandShowHeartUpHead] = ("DoubleHandGesture/LeftShowHeartUpHead", "DoubleHandGesture/RightShowHeartUpHead", true),
        [doubleHandPalm] = ("DoubleHandGesture/LeftPalm", "DoubleHandGesture/RightPalm", true),
        [doubleHandFist] = ("DoubleHandGesture/LeftFist", "DoubleHandGesture/RightFist", true),
        [doubleHandKungFuHello] = ("DoubleHandGesture/LeftKungFuHello", "DoubleHandGesture/RightKungFuHello", true),
        [DontBleliveLandmark] = ("LeftHandPalm", "RightHandPalm", false),
    };

    /// <summary>
    /// Keys are preset names and the paths of prop files together. An entry stays for the life of
    /// the process, so callers must not change a pose they receive.
    /// </summary>
    private static readonly Dictionary<string, HandGestureResult> Cache = [];

    /// <summary>The code's preset pose, which all callers share; null for a code without one.</summary>
    public static HandGestureResult? GetResult(int type, bool isLeftHand)
    {
        if (!Presets.TryGetValue((HandGestures)type, out (string Left, string Right, bool IsLockArm) preset))
        {
            return null;
        }

        if ((HandGestures)type is doubleHandShowHeart or DoubleHandShowHeartUpHead)
        {
            StartWink(WinkBothHands);
        }

        return Load(isLeftHand ? preset.Left : preset.Right, preset.IsLockArm, static name => BuiltInText.Read(AssetsBase + name));
    }

    /// <summary>The code's reference, the same for both hands; null for a code without one.</summary>
    public static HandGestureReference? GetReference(int type, bool isLeft)
    {
        // The side matters only here, to place the effect; the reference itself does not depend on
        // it.
        if ((HandGestures)type == ShowHeart)
        {
            StartWink(isLeft ? WinkLeftHand : WinkRightHand);
        }

        return HandGestureReference.Of((HandGestures)type);
    }

    private static HandGestureResult Load(string key, bool isLockArm, Func<string, string> readText)
    {
        if (!Cache.TryGetValue(key, out HandGestureResult? pose))
        {
            // Throws before the cache is written, so a text that failed is read again at the next
            // call.
            pose = Json.Read<HandGestureResult>(readText(key)) ?? throw new InvalidDataException($"{key} holds no hand pose.");
            // Set at the first load only; a later call with the same key and another isLockArm
            // gets the first value.
            pose.IsLockArm = isLockArm;
            Cache[key] = pose;
        }

        return pose;
    }
}
