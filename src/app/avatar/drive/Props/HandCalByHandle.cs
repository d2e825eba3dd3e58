/*
 * Overrides parts of an already solved pose while a prop is held. SelectHandle loads the prop's
 * motion file, if there is one, and Calculate then either plays that motion or applies a grip to
 * each holding hand. Grips are posed on the hidden skeleton first and read back into the pose, so
 * Initialize must have supplied it; without it only captured motion has an effect.
 */
namespace Velto.Drive;

/// <summary>Closes the holding hands of a pose round their prop, or lets both arms play the prop's captured motion.</summary>
public sealed class HandCalByHandle
{
    private const string MotionFile = "/ZERO/motion.txt";
    private const int NumbersPerFrame = 191;

    /// <summary>
    /// The spine plus 19 bones a side (3 arm, 15 finger, 1 shoulder), 39 in all; a captured motion
    /// leaves the other slots alone.
    /// </summary>
    private static readonly HumanoidBone[] MotionBones =
        [HumanoidBone.Spine, .. BodySide.Both.SelectMany(side => side.Arm.Concat(side.Fingers).Append(side.Shoulder))];

    private readonly ItemFaults _faults = new();
    private Animator? _skeleton;
    private List<float[]> _motionData = [];

    /// <summary>Counts physics steps; a captured motion shows one frame for each.</summary>
    public int BvhIndex { get; set; }

    /// <param name="skeleton">The hidden skeleton.</param>
    public void Initialize(Animator skeleton) => _skeleton = skeleton;

    public void SelectHandle(HandHandleInfo? info)
    {
        if (info is null)
        {
            return;
        }

        _faults.Forget();
        _motionData = [];
        string file = info.BasePath + MotionFile;
        // Without a file, or when Guard returns null, the list is empty and Calculate falls back
        // to grips.
        if (File.Exists(file))
        {
            (_motionData, BvhIndex) = (ItemFaults.Guard(file, () => ReadMotion(file)) ?? [], 0);
        }
    }

    /// <summary>An arm that is not locked, and a hand that holds nothing, keep what the pose's source gave them.</summary>
    public void Calculate(HandHandleGesture handle, HandHandleInfo? info, Pose pose, bool isFemale)
    {
        if (info is null || !(handle.IsUseLeft || handle.IsUseRight))
        {
            return;
        }

        if (_motionData.Count > 0)
        {
            // The remainder loops the motion: with 120 frames, index 250 shows frame 10. The
            // unsigned cast keeps the position in range even if the counter overflows to a
            // negative number.
            Quaternion[] rotations = ZeroBvhCalculator.CalculateZeroData(_motionData[(int)((uint)BvhIndex % _motionData.Count)]);
            Array.ForEach(MotionBones, bone => pose[bone] = rotations[PoseSlots.Of(bone)]);
            return;
        }

        foreach (BodySide side in BodySide.Both.Where(handle.Uses))
        {
            if (_skeleton is not null && Grip(info, side, isFemale) is { } grip)
            {
                // The lock comes from the current gesture and replaces whatever the grip held,
                // before Hold reads it.
                grip.IsLockArm = handle.LocksArm(side);
                Hold(_skeleton, grip, side, pose);
            }
        }
    }

    private static List<float[]> ReadMotion(string file)
    {
        // Shorter frames are dropped here, so playback only meets frames of at least
        // NumbersPerFrame numbers.
        List<float[]> frames = ZeroFileUtils.ParserMotion(file).FindAll(frame => frame.Length >= NumbersPerFrame);
        return frames.Count > 0 ? frames : throw new InvalidDataException("It holds no whole frame.");
    }

    private static void Hold(Animator skeleton, HandGestureResult grip, BodySide side, Pose pose)
    {
        grip.PoseFingers(skeleton, side);
        pose.ReadFrom(skeleton, side.Fingers);
        if (!grip.IsLockArm)
        {
            return;
        }

        grip.PoseArm(skeleton, side);
        skeleton.GetBone(side.Shoulder)?.LocalRotation = Quaternion.Identity;
        pose.ReadFrom(skeleton, side.Arm);
        foreach (HumanoidBone segment in side.Arm)
        {
            // The flags described the arm pose that the grip has just replaced, so they no longer
            // apply.
            pose.CollisionOf(segment) = false;
        }
    }

    private HandGestureResult? Grip(HandHandleInfo info, BodySide side, bool isFemale)
    {
        if (HandGestureHelper.GetHandlePath(info, side.IsLeft, isFemale) is { } file)
        {
            return _faults.Read(file, () => HandGestureHelper.GetHandleResult(info, side.IsLeft, isFemale)!);
        }

        _faults.Report(info.BasePath + ItemFolder.Gestures(isFemale, side.IsLeft), "It holds no pose.");
        return null;
    }
}
