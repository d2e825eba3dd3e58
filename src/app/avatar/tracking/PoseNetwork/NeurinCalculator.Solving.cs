/*
 * Turns the filtered joints into the skeleton's root position and bone rotations. UpdatePose first
 * refreshes visibility, then the body's measured height, and stops if the scores are too low.
 * Otherwise it moves the root, aims the hips and turns trunk, arms and legs by the axes of one
 * Torso. Segment lengths and bend normals are remembered between calls, to stand in when joints
 * are unseen or give no direction. Locks and PoorLowerBodyMode come from the decoding steps and
 * decide which leg joints are used.
 */
using static Velto.Drive.NeurinBones;

namespace Velto.Drive;

// From joint positions to the skeleton's rotations and root.
public partial class NeurinCalculator
{
    private const float VisibleThreshold = 0.05f;

    /// <summary>The height in pixels of a person who stands at the stage's centre.</summary>
    private const float centerTall = 0.75f * InputImageSize;

    /// <summary>
    /// These count towards the score gate in every mode; leg joints are added only when the legs
    /// are in use.
    /// </summary>
    private static readonly int[] UpperBodyJoints = [PI_lEye, PI_rEye, PI_lEar, PI_rEar, PI_Nose, PI_lShldrBend, PI_rShldrBend, PI_abdomenUpper];

    /// <summary>A derived joint is seen when both of the joints beside it are.</summary>
    private static readonly (int Joint, int A, int B)[] SeenThrough =
    [
        (PI_head, PI_lEye, PI_rEye), (PI_neck, PI_rShldrBend, PI_lShldrBend),
        (PI_lShldr, PI_lShldrBend, PI_lShldrBend), (PI_rShldr, PI_rShldrBend, PI_rShldrBend),
        .. new[] { PI_spine, PI_hip, PI_chest, PI_crotch }.Select(joint => (joint, PI_abdomenUpper, PI_abdomenUpper)),
    ];

    /// <summary>By upper arm and forearm, the last bend normal that was taken from a bent arm.</summary>
    private readonly Dictionary<int, Vector3> _bendNormals = [];

    // The smoothed height and its segments, in pixels.
    private float tall = centerTall;
    /// <summary>
    /// The lengths below are the fallbacks for segments that cannot be measured; they are 0 until a
    /// first measurement.
    /// </summary>
    private float prevTallHeadNeck;
    private float prevTallNeckSpine;
    private float prevTallSpineCrotch;
    private float prevTallThigh;

    private bool UpdatePose()
    {
        // Must come first, because measuring skips joints that are not marked as seen.
        UpdateVisibility();
        MeasureBody();
        if (!PassesScoreGate())
        {
            // Root and rotations stay as they were, though visibility, height and EstimatedScore
            // have already been updated.
            return false;
        }

        // Someone who comes closer looks taller, which is the only sign of depth that the root has.
        float dz = (tall / centerTall) - 1;
        // At a height of centerTall the depth term is 0; a body that measures a tenth taller adds
        // 0.1 times ZScale.
        _skeletonTransform.LocalPosition = initPosition + new Vector3(0, -Landing, dz * ZScale) + (_joints[PI_hip].Pos3D * movementScale);

        var torso = new Torso(_joints);
        _joints.Aim(PI_hip, torso.ForwardLower, -torso.Down);
        // Abdomen to neck and abdomen to crotch are about 180 degrees apart in someone upright. If
        // they nearly coincide, or the two halves are twisted 100 degrees or more, the upper axes
        // are not used and only hips and legs are posed.
        if (Vector3.Angle(torso.RightUpper, torso.RightLower) < 100 && Vector3.Angle(torso.Up, torso.Down) > 10)
        {
            PoseTrunkAndHead(torso);
            Array.ForEach(NeurinSide.Both, side => PoseArm(side, torso.ForwardUpper));
        }

        Array.ForEach(NeurinSide.Both, side => LegRotate(side, torso));
        return true;
    }

    private void UpdateVisibility()
    {
        Array.ForEach(_joints.All[..NetworkCount], joint => joint.Visibled = joint.Score3D >= VisibleThreshold);
        // Runs after the network joints are marked, since it reads their new flags. A shoulder
        // names the same upper arm twice and so just follows it.
        Array.ForEach(SeenThrough, row => _joints[row.Joint].Visibled = _joints[row.A].Visibled && _joints[row.B].Visibled);
    }

    private void MeasureBody()
    {
        bool Usable(params int[] joints) => joints.All(joint => _joints[joint] is { Visibled: true, Lock: false });
        float Length(int a, int b, float fallback) => Usable(a, b) ? _joints.Vector(a, b).Length() : fallback;

        float headNeck = Length(PI_head, PI_neck, prevTallHeadNeck);
        float neckSpine = Length(PI_neck, PI_spine, prevTallNeckSpine);
        // The shin has no remembered length of its own, so the thigh's stands in. Each side falls
        // back separately before the two are averaged.
        float shin = NeurinSide.Both.Average(side => Length(side.Shin, side.Foot, prevTallThigh));
        float thigh = NeurinSide.Both.Average(side => Length(side.Thigh, side.Shin, prevTallThigh));
        // Half the sum of the two vectors leads to the midpoint between the thighs, so this is the
        // distance from the spine to that point.
        float spineCrotch = Usable(PI_rThighBend, PI_lThighBend, PI_spine)
            ? (_joints.Vector(PI_spine, PI_rThighBend) + _joints.Vector(PI_spine, PI_lThighBend)).Length() / 2
            : prevTallSpineCrotch;

        // Follows quickly: with a height of 300 and segments that add up to 400, the result is
        // 370. A segment that fell back on its remembered length leaves that length unchanged
        // below.
        tall = (0.3f * tall) + (0.7f * (headNeck + neckSpine + spineCrotch + thigh + shin));
        prevTallHeadNeck = (0.3f * headNeck) + (0.7f * prevTallHeadNeck);
        prevTallNeckSpine = (0.7f * neckSpine) + (0.3f * prevTallNeckSpine);
        prevTallSpineCrotch = (0.7f * spineCrotch) + (0.3f * prevTallSpineCrotch);
        prevTallThigh = (0.7f * thigh) + (0.3f * prevTallThigh);
    }

    private bool PassesScoreGate()
    {
        // A thigh counts even when it is locked; shin, foot and toe count only while unlocked, so
        // that joints known to be unseen do not pull the mean down.
        IEnumerable<int> legs = PoorLowerBodyMode ? [] : NeurinSide.Both
            .SelectMany(side => new[] { side.Shin, side.Foot, side.Toe }.Where(joint => !_joints[joint].Lock).Append(side.Thigh));
        EstimatedScore = UpperBodyJoints.Concat(legs).Average(joint => _joints[joint].Score3D);
        return EstimatedScore >= (PoorLowerBodyMode ? 0.2f : 0.35f);
    }

    private void PoseTrunkAndHead(Torso torso)
    {
        // The spine's joint must have a child, or this throws.
        _joints.LookAt(PI_spine, _joints[PI_spine].Child!.Index, torso.ForwardUpper);
        _joints.LookAt(PI_chest, PI_neck, _joints.TriangleNormal(PI_chest, PI_rShldrBend, PI_lShldrBend));

        Vector3 headUp = _joints.TriangleNormal(PI_Nose, PI_rEar, PI_lEar);
        Vector3 gaze = _joints.Vector(PI_Nose, PI_head);
        // Ears and nose can give a wild normal. Beyond 45 degrees from the torso's up, neck and
        // head are both left alone; a gaze 60 degrees or more off forward leaves only the head
        // alone.
        if (Vector3.Angle(headUp, torso.Up) < 45)
        {
            _joints.LookAt(PI_neck, PI_head, torso.ForwardUpper);
            if (Vector3.Angle(gaze, torso.ForwardUpper) < 60)
            {
                _joints.Aim(PI_head, gaze, headUp);
            }
        }
    }

    private void PoseArm(NeurinSide side, Vector3 forward)
    {
        // Without a seen hand there is no palm normal, so the arm is guided by the torso's forward
        // direction, and shoulder and hand are not turned.
        if (_joints[side.Hand] is not { Enabled: true, Visibled: true })
        {
            _joints.LookAt(side.UpperArm, side.Forearm, forward);
            _joints.LookAt(side.Forearm, side.Hand, forward);
            return;
        }

        Vector3 handUp = _joints.TriangleNormal(side.Hand, side.Middle, side.Thumb);
        // Weighs the two guides for the forearm's roll: up to 20 degrees of bend the palm decides,
        // from 90 the elbow's plane, and at 55 each counts half.
        float elbowBend = Maths.InverseLerp(20, 90, _joints.GetVectorAngle(side.Forearm, side.Hand, side.UpperArm));
        _joints.LookAt(side.Shoulder, side.UpperArm, forward);
        _joints.LookAt(side.UpperArm, side.Forearm, BendNormal(side.UpperArm, side.Forearm, PI_abdomenUpper));
        _joints.LookAt(side.Forearm, side.Hand, Vector3.Lerp(handUp, BendNormal(side.Forearm, side.Hand, side.UpperArm), elbowBend));
        _joints.LookAt(side.Hand, side.Middle, handUp);
    }

    /// <summary>Three joints that are nearly in line span no plane, so the last good normal is kept.</summary>
    private Vector3 BendNormal(int joint, int next, int before) => _joints.GetVectorAngle(joint, next, before) > 5
        ? _bendNormals[joint] = _joints.TriangleNormal(joint, next, before)
        : _bendNormals.GetValueOrDefault(joint, Vector3.Forward);

    private void LegRotate(NeurinSide side, Torso torso)
    {
        // With the thigh unusable nothing below it can be placed, so the whole leg returns to its
        // default rotation.
        if (PoorLowerBodyMode || _joints[side.Thigh].Lock)
        {
            _joints.SetDefaultRotation(side.Thigh, side.Shin, side.Foot);
            return;
        }

        // Forward and down span no plane here, so there is no sideways axis to build on and the
        // leg keeps its rotation.
        if (torso.RightLower == Vector3.Zero)
        {
            return;
        }

        Vector3 toKnee = _joints.Vector(side.Shin, side.Thigh);
        // Takes the sideways part out of the thigh's direction before deriving its forward, so a
        // leg spread to the side does not tilt that axis.
        _joints.LookAt(side.Thigh, side.Shin, Vector3.Cross(Vector3.ProjectOnPlane(toKnee, torso.RightLower), torso.RightLower));
        if (_joints[side.Shin].Lock)
        {
            _joints.SetDefaultRotation(side.Shin, side.Foot);
            return;
        }

        Vector3 fromFoot = _joints.Vector(side.Shin, side.Foot);
        float kneeBend = Maths.InverseLerp(20, 40, _joints.GetVectorAngle(side.Shin, side.Foot, side.Thigh));
        // On a nearly straight leg the two vectors almost cancel and give no reliable direction,
        // so the torso's forward takes over. At 30 degrees of bend both count half.
        _joints.LookAt(side.Shin, side.Foot, Vector3.Lerp(torso.ForwardLower, fromFoot + toKnee, kneeBend));
        if (_joints[side.Foot].Lock)
        {
            _joints.SetDefaultRotation(side.Foot);
        }
        else
        {
            _joints.LookAt(side.Foot, side.Toe, fromFoot);
        }
    }

    /// <summary>The axes of the torso above and below the abdomen.</summary>
    private sealed class Torso(NeurinJoints joints)
    {
        /// <summary>
        /// Computed once when the torso is built, so the trunk, arms and legs all work from the
        /// same axes.
        /// </summary>
        public Vector3 ForwardUpper { get; } = joints.TriangleNormal(PI_abdomenUpper, PI_rShldrBend, PI_lShldrBend);

        /// <summary>
        /// The thighs are named left first, unlike the arms, because they lie below the abdomen;
        /// this way both normals point to the same side.
        /// </summary>
        public Vector3 ForwardLower { get; } = joints.TriangleNormal(PI_abdomenUpper, PI_lThighBend, PI_rThighBend);

        public Vector3 Up { get; } = joints.Vector(PI_neck, PI_abdomenUpper);

        public Vector3 Down { get; } = joints.Vector(PI_crotch, PI_abdomenUpper);

        public Vector3 RightUpper => Vector3.Cross(Up, ForwardUpper);

        /// <summary>
        /// The factors are in the opposite order to RightUpper because Down is opposed to Up, so in
        /// an upright body both results point the same way.
        /// </summary>
        public Vector3 RightLower => Vector3.Cross(ForwardLower, Down);
    }
}
