/*
 * Reads landmarks into joints, corrects the raw values and then filters them for the solver. The
 * order in UpdateLandmark matters: ReadJoint fills Now3D and the scores, the hand and depth
 * corrections change them, and only then does the loop copy Now3D to Pos3D and smooth it. Filter
 * stages, scores and visibility history live in the joints and carry over from frame to frame.
 */
using static Velto.Drive.PoseJointIndex;

namespace Velto.Drive;

// From a frame's landmarks to smoothed joint positions and visibilities.
public sealed partial class BodyCalculatorVelto
{
    private const float MinCutoff = 3;

    /// <summary>The one-euro filter's sample period in seconds, whatever the real frame rate.</summary>
    private const float SmoothNum = 0.0416667f;

    private const int CascadeStages = 6;
    /// <summary>
    /// Limb takes five hits as recently seen, so after seven seen frames two misses are waited out
    /// and a third is not.
    /// </summary>
    private const int RememberedFrames = 7;

    /// <summary>For a point whose y the intake has already scaled to picture widths.</summary>
    public static bool IsOutScreen(Vector3 v, float width, float height) =>
        v.X is < -0.15f or > 1.15f || v.Y * width / height is < 0.05f or > 0.95f;

    private void UpdateLandmark(VeltoDriveData data, List<Landmark> landmarks)
    {
        for (int slot = 0; slot < PoseDefault.LandmarksToBoneSort.Length; slot++)
        {
            int index = PoseDefault.LandmarksToBoneSort[slot];
            ReadJoint(_joints[slot], landmarks[index], landmarks[index + VeltoDriveData.Pose.BlockSize], data);
        }

        DoubtUnseenHand(data.leftHand, LeftHand, LeftIndex, LeftPinky);
        DoubtUnseenHand(data.rightHand, RightIndex, RightPinky);
        if (Tuning.PointToScreenFix)
        {
            FixLandmarkForPointToScreen();
        }

        foreach (JointPoint joint in _joints)
        {
            joint.Pos3D = joint.Now3D;
            if (Tuning.RCFilter)
            {
                SmoothJoint(joint);
                RememberVisibility(joint);
            }
        }

        // Must follow the loop, which has just reset the chest, a joint without a landmark, to its
        // unset raw position. The shoulders and hips it is placed between are filtered by now.
        PlaceChest();
    }

    private void ReadJoint(JointPoint joint, Landmark centred, Landmark inPicture, VeltoDriveData data)
    {
        joint.PosInScreen = inPicture.ToVector3();
        joint.Now3D = Tuning.IsUseBodyZ ? joint.PosInScreen : centred.ToVector3();
        joint.IsOutScreen = IsOutScreen(joint.PosInScreen, data.width, data.height);
        joint.Score3D = centred.visibility;
        // Starts at 0 after binding: a first score of 0.9 gives 0.54, just under the 0.55
        // threshold, and a second gives 0.756.
        joint.FilteredScore3D = 0.4f * joint.FilteredScore3D + 0.6f * joint.Score3D;
        joint.Visibled = joint.FilteredScore3D > PoseDefault.VisibleThreshold;
    }

    private void DoubtUnseenHand(VeltoDriveData.Hand? hand, params ReadOnlySpan<int> slots)
    {
        foreach (int slot in slots)
        {
            if (_joints[slot].IsOutScreen || hand is not { landmarks.Count: > 0 })
            {
                // Visibled is already settled for this frame, so the doubt reaches only the
                // history: 0.9 becomes 0.4 and is remembered as unseen.
                _joints[slot].Score3D -= 0.5f;
            }
        }
    }

    private void FixLandmarkForPointToScreen()
    {
        // A forearm is taken to be as long as the shoulders are wide, and an upper arm two thirds of that.
        float shoulderWidth = Distance(LeftUpperArm, RightUpperArm);
        _leftArm.RestoreDepth(2 * shoulderWidth / 3, shoulderWidth);
        _rightArm.RestoreDepth(2 * shoulderWidth / 3, shoulderWidth);
    }

    private static void SmoothJoint(JointPoint joint)
    {
        Vector3[] stages = joint.PrevPos3D;
        stages[0] = joint.Now3D;
        for (int k = 1; k <= CascadeStages; k++)
        {
            // Each stage takes in this frame's value of the stage before, so the order must
            // ascend. A jump from 0 to 1 reaches 0.531 at the sixth stage and 0.578 after the
            // blend below.
            stages[k] = 0.1f * stages[k] + 0.9f * stages[k - 1];
        }

        joint.Pos3D = stages[0] = 0.9f * stages[CascadeStages] + 0.1f * stages[0];
        joint.SmoothPosition(SmoothNum);
        joint.t_prev = Time.Now;
    }

    private static void RememberVisibility(JointPoint joint)
    {
        joint.PrevScore3D.Enqueue(joint.Score3D > PoseDefault.VisibleThreshold ? 1 : 0);
        if (joint.PrevScore3D.Count > RememberedFrames)
        {
            joint.PrevScore3D.Dequeue();
        }
    }
}
