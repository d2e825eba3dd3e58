/*
 * Turns four face points into one look rotation and eases the head and neck bones towards it.
 * HeadPoseUpdate runs before the bones are turned and leaves its result in _headLook.
 * TurnHeadAndNeck reads it once the torso has been turned, because a bone's local rotation is
 * computed from its parent's world rotation. Without a look the two bones stay where they are.
 */
using static Velto.Drive.PoseJointIndex;

namespace Velto.Drive;

// Head and neck, which follow the face's four head points.
public sealed partial class BodyCalculatorVelto
{
    private static readonly int[] LegJoints = [LeftUpperLeg, RightUpperLeg, LeftLowerLeg, RightLowerLeg, LeftAnkle, RightAnkle];

    private MeanFilter[] _headFilters = [];

    /// <summary>Where the tracked head looks; null in a frame without head points.</summary>
    private Quaternion? _headLook;

    private void HeadPoseUpdate(VeltoDriveData.Face? face)
    {
        if (face is not { landmarks.Count: >= VeltoDriveData.Face.HeadPointCount })
        {
            _headLook = null;
            return;
        }

        (Vector3 rightTemple, Vector3 leftTemple) = (HeadPoint(0), HeadPoint(1));
        Vector3 jaw = (HeadPoint(2) + HeadPoint(3)) / 2;
        Vector3 up = (leftTemple + rightTemple) / 2 - jaw;
        _headLook = Quaternion.LookRotation(Vector3Utils.TriangleNormal(rightTemple, leftTemple, jaw), up);

        Vector3 HeadPoint(int index)
        {
            // The intake hands the head points over flipped.
            Vector3 point = _headFilters[index].Add(face.landmarks[index].ToVector3());
            // An x of 0.3 is mirrored to 0.7 and then scaled to -35.
            return Scaling(point with { X = 1 - point.X });
        }
    }

    private void TurnHeadAndNeck()
    {
        if (_headLook is not { } look)
        {
            // Only the easing factor shrinks, from 0.5 to 0.2 for instance, so the bones resume
            // gently when the face returns.
            _joints[Head].Decrement();
            _joints[Neck].Decrement();
            return;
        }

        FollowLook(_joints[Head], look, Tuning.HeadYawSize);
        FollowLook(_joints[Neck], look, Tuning.HeadYawSize * 0.5f);
        StandStill();
    }

    private void FollowLook(JointPoint joint, Quaternion look, float share)
    {
        joint.IncrementalSlerp();
        if (joint.Transform is { } bone)
        {
            // The share weakens the whole look, not only its yaw, before it is made relative to
            // the parent.
            EaseTo(bone, RelativeTo(bone.Parent!, Quaternion.SlerpClamped(Quaternion.Identity, look, share)), joint.Slerp);
        }
    }

    // This solver drives the upper body only.
    private void StandStill()
    {
        // Runs only in frames with a look, and needs all six leg bones on the rig.
        foreach (int leg in LegJoints)
        {
            _joints[leg].Transform!.LocalRotation = Quaternion.Identity;
        }

        _rig.Transform.LocalPosition = Vector3.Zero;
    }
}
