/*
 * Turns one network output into a filtered position and a score for each joint. UpdateNeurinData
 * runs the steps in a fixed order: Decode finds the 24 network joints, DeriveJoints places further
 * joints from them and locks unseen leg parts, Filter smooths Now3D into Pos3D, and Judge decides
 * whether the output is good enough to raise IsPoseUpdate. The steps share the points in _joints,
 * and the filters carry state from one output to the next. The Kalman filters that ResetFilters
 * creates must exist before the first output.
 */
using static Velto.Drive.NeurinBones;

namespace Velto.Drive;

// From one network output to filtered joint positions.
public partial class NeurinCalculator
{
    private const int HeatMapCol = NeurinRunner.heatMapCol;
    private const int HeatMapCol_JointNum = HeatMapCol * NetworkCount;
    private const float InputImageSize = NeurinRunner.inputImageSize;
    private const float FilterTimeInterval = 0.45f;
    private const float FilterNoise = 0.4f;
    private const float Smooth = 0.1f;
    private const int NOrderLPF = 7;
    private const float CheckThreshold = 0.1f;
    private const float BackwardThreshold = 0.05f;
    private const float bottomThreshold = -180;

    private KalmanFilterNeurin[] kalmanFilters = [];
    /// <summary>
    /// Set until one output has been filtered; while it is set, Filter gives the joints their
    /// smoothing parameters.
    /// </summary>
    private bool _flag = true;
    private float FillterScore;

    /// <summary>Counts up while the legs are seen, and down while they are not.</summary>
    private int _lowerBodyEnableCount;

    /// <summary>Outputs in a row that gave no pose.</summary>
    private int _resetFrameCount;

    /// <summary>
    /// Judge stores the mean of the 24 network joints here; PassesScoreGate overwrites it with the
    /// mean of a smaller choice of joints.
    /// </summary>
    public float EstimatedScore { get; private set; }

    /// <summary>The legs are taken to be out of the picture.</summary>
    public bool PoorLowerBodyMode { get; private set; }

    protected virtual float ForwardThreshold => 0.25f;

    /// <summary>Where the hips' normal points when the person faces the camera.</summary>
    protected virtual Vector3 Facing => Vector3.Forward;

    /// <summary>Arrays of another size than the network's are ignored.</summary>
    public void UpdateNeurinData(float[] heatMap3D, float[] offset3D)
    {
        if (heatMap3D.Length != HeatMapCol * HeatMapCol * HeatMapCol_JointNum || offset3D.Length != 3 * heatMap3D.Length)
        {
            return;
        }

        // Each index touches only its own joint and Kalman filter, so the order does not matter.
        // The call returns when all are decoded, which DeriveJoints relies on.
        Parallel.For(0, NetworkCount, joint => Decode(joint, heatMap3D, offset3D));
        DeriveJoints();
        Array.ForEach(_joints.All, Filter);
        _flag = false;
        Judge();
        _resetFrameCount = IsPoseUpdate ? 0 : _resetFrameCount + 1;
    }

    private void ResetFilters()
    {
        kalmanFilters = [.. Enumerable.Range(0, NetworkCount).Select(_ => new KalmanFilterNeurin(FilterTimeInterval, FilterNoise))];
        foreach (NeurinSide side in NeurinSide.Both)
        {
            // A count of 0 frees the leg, except for what the LockLegs and LockFoot switches hold.
            LockLeg(side, 0);
            _joints[side.Hand].Lock = LockHand;
        }
    }

    private void Decode(int index, float[] heatMap, float[] offsets)
    {
        (float best, int depth, int cell) = (0, 0, 0);
        for (int d = 0; d < HeatMapCol; d++)
        {
            // Heat is stored by cell, then joint, then depth. Only a finite value above the best
            // so far wins, so the first of equal peaks is kept, and a joint without positive heat
            // ends with score 0 at cell 0 and depth 0.
            for (int place = 0; place < HeatMapCol * HeatMapCol; place++)
            {
                float heat = heatMap[(place * HeatMapCol_JointNum) + (index * HeatMapCol) + d];
                (best, depth, cell) = heat > best && float.IsFinite(heat) ? (heat, d, place) : (best, depth, cell);
            }
        }

        // Each cell holds three runs of HeatMapCol_JointNum offsets, one for each axis, hence the
        // factor 3 and the strides below.
        int x = (cell * 3 * HeatMapCol_JointNum) + (index * HeatMapCol) + depth;
        var offset = new Vector3(offsets[x], offsets[x + HeatMapCol_JointNum], offsets[x + (2 * HeatMapCol_JointNum)]);

        // One value that is no number would stay in the filters for good.
        Vector3 inCells = (offset.AllFinite ? offset : Vector3.Zero) + new Vector3(0.5f) + new Vector3(cell % HeatMapCol, cell / HeatMapCol, depth);
        JointPoint joint = _joints[index];
        joint.Score3D = best;
        // A joint that vanishes fades over a few outputs: from 0.5 it falls to 0.2 and then 0.08,
        // which is the first value below CheckThreshold.
        joint.FilteredScore3D = (0.4f * joint.FilteredScore3D) + (0.6f * best);
        // Moves the origin to the centre and reverses the axes: cell coordinate 0 becomes half the
        // image size and HeatMapCol becomes minus half, so lower rows get a smaller Y.
        joint.Now3D = new Vector3(InputImageSize / 2) - (InputImageSize * inCells / HeatMapCol);
        joint.Now3D = kalmanFilters[index].CorrectAndPredict(joint);
    }

    /// <summary>
    /// Kalman-corrected, but not yet low-passed. Pos3D still belongs to an earlier output while
    /// joints are being derived.
    /// </summary>
    private Vector3 Raw(int joint) => _joints[joint].Now3D;

    private void PlaceBetween(int joint, int a, int b) => Place(joint, (Raw(a) + Raw(b)) / 2, a, b);

    private void Place(int joint, Vector3 position, int scoreA, int scoreB) =>
        (_joints[joint].Now3D, _joints[joint].Score3D) = (position, (_joints[scoreA].Score3D + _joints[scoreB].Score3D) / 2);

    /// <summary>
    /// The order matters: the hip needs the crotch, and the chest needs the neck.
    /// </summary>
    private void DeriveJoints()
    {
        PlaceBetween(PI_crotch, PI_rThighBend, PI_lThighBend);
        PlaceBetween(PI_hip, PI_abdomenUpper, PI_crotch);
        // Both sides must agree, so one thigh at or above -112 is enough to keep the legs in use.
        PoorLowerBodyMode = NeurinSide.Both.All(side => Raw(side.UpperArm).Y > -56 && Raw(side.Thigh).Y < -112);
        Array.ForEach(NeurinSide.Both, CheckLeg);
        DeriveNeckAndShoulders();
        // The mean of a joint with itself: the spine takes over the abdomen's position and score.
        PlaceBetween(PI_spine, PI_abdomenUpper, PI_abdomenUpper);

        Vector3 abdomen = Raw(PI_abdomenUpper);
        Vector3 toNeck = Raw(PI_neck) - abdomen;
        // The neck's direction counts twice as much as the line up from the crotch. With the neck
        // 100 away, the chest lies 50 from the abdomen along this blend.
        Vector3 toChest = ((abdomen - Raw(PI_crotch)).Normalized + (2 * toNeck.Normalized)).Normalized;
        Place(PI_chest, abdomen + (toChest * toNeck.Length() / 2), PI_abdomenUpper, PI_neck);
    }

    private void DeriveNeckAndShoulders()
    {
        Vector3 abdomen = Raw(PI_abdomenUpper);
        Vector3 ears = (Raw(PI_rEar) + Raw(PI_lEar)) / 2;
        Vector3 arms = (Raw(PI_rShldrBend) + Raw(PI_lShldrBend)) / 2;
        bool hasShoulders = _joints[PI_rShldr].Enabled && _joints[PI_lShldr].Enabled;
        // Abdomen plus projection is the point on the abdomen-to-ears line nearest to the middle
        // of the arms; the neck goes halfway between that point and the middle.
        Vector3 neck = hasShoulders ? (arms + abdomen + Vector3.Project(arms - abdomen, (ears - abdomen).Normalized)) / 2 : arms;
        Place(PI_neck, neck, PI_rShldrBend, PI_lShldrBend);
        Place(PI_head, ears, PI_neck, PI_Nose);

        Vector3 normal = Vector3Utils.TriangleNormal(abdomen, Raw(PI_rShldrBend), Raw(PI_lShldrBend));
        // A quarter of the distance between the upper arms: if they are 80 apart, each shoulder
        // lies 20 from the neck.
        Vector3 toRight = Vector3.Cross(arms - abdomen, normal).Normalized * Vector3.Distance(Raw(PI_rShldrBend), Raw(PI_lShldrBend)) * 0.25f;
        foreach (NeurinSide side in NeurinSide.Both)
        {
            Vector3 shoulder = hasShoulders ? neck + (side.Bones.IsLeft ? -toRight : toRight) : (neck + Raw(side.UpperArm)) / 2;
            Place(side.Shoulder, shoulder, PI_neck, side.UpperArm);
        }
    }

    /// <summary>Locks the part of a leg that is unseen because it would lie below the picture.</summary>
    private void CheckLeg(NeurinSide side)
    {
        bool Fades(int seen, int unseen) => _joints[seen].FilteredScore3D > CheckThreshold && _joints[unseen].FilteredScore3D < CheckThreshold;
        // Continues the segment by its own length. From -60 through -130 the next joint would be
        // at -200, below the limit of -180; through -110 it would be at -160, still inside.
        bool LeavesPicture(int from, int through) => (2 * Raw(through).Y) - Raw(from).Y < bottomThreshold;

        // 4 locks everything from the toe up to the thigh, 3 stops at the shin and 2 at the foot.
        // A part that fades inside the picture is not locked, since it may only be hidden.
        LockLeg(side, Fades(side.Thigh, side.Shin) ? LeavesPicture(side.UpperArm, side.Thigh) ? 4 : 0
            : !LeavesPicture(side.Thigh, side.Shin) ? 0
            : Fades(side.Shin, side.Foot) ? 3
            : Fades(side.Foot, side.Toe) ? 2
            : 0);
    }

    /// <param name="count">How many joints are locked, from the toe upwards, beyond what the switches lock.</param>
    private void LockLeg(NeurinSide side, int count)
    {
        count = Math.Max(count, LockLegs ? 4 : LockFoot ? 2 : 0);
        for (int up = 0; up < 4; up++)
        {
            // Relies on thigh, shin, foot and toe having consecutive indexes. All four are
            // rewritten, so joints beyond the count are unlocked.
            _joints[side.Toe - up].Lock = up < count;
        }
    }

    /// <summary>A cascade of low-pass stages, then a one-euro step.</summary>
    private void Filter(JointPoint joint)
    {
        if (_flag)
        {
            (joint.min_cutoff, joint.beta, joint.d_cutoff) = (new Vector3(3), 0.1f, Vector3.One);
        }

        Vector3[] stages = joint.PrevPos3D;
        stages[0] = joint.Now3D;
        for (int k = 1; k < NOrderLPF; k++)
        {
            // Each stage keeps a tenth of its old value. After a jump from 0 to 100 the stages
            // read 90, 81 and so on down to 53.1, and the blend after the loop gives 57.8.
            stages[k] = (Smooth * stages[k]) + ((1 - Smooth) * stages[k - 1]);
        }

        stages[0] = (Smooth * stages[0]) + ((1 - Smooth) * stages[NOrderLPF - 1]);
        joint.Visibled = true;

        // Two outputs within one frame have no time between them.
        if (Time.Now > joint.t_prev)
        {
            joint.Pos3D = stages[0];
            joint.SmoothPosition(Time.Now - joint.t_prev);
            joint.t_prev = Time.Now;
        }
    }

    private void Judge()
    {
        EstimatedScore = _joints.All[..NetworkCount].Average(joint => joint.Score3D);
        // Starts at 0, so tracking begins with a delay: at a steady score of 0.4 it first exceeds
        // 0.25 on the tenth output.
        FillterScore = (0.1f * EstimatedScore) + (0.9f * FillterScore);
        float facingAngle = Vector3.Angle(Vector3Utils.TriangleNormal(Raw(PI_hip), Raw(PI_lThighBend), Raw(PI_rThighBend)), Facing);
        // Someone turned away may score lower in a single output, but the smoothed score must
        // exceed ForwardThreshold either way.
        float threshold = facingAngle < 45 ? ForwardThreshold : BackwardThreshold;
        if (FillterScore > ForwardThreshold && EstimatedScore > threshold)
        {
            IsPoseUpdate = true;
            bool seesLegs = _joints.All[PI_rThighBend..(PI_lToe + 1)].Average(joint => joint.Score3D) > threshold;
            // The clamps keep a long run from delaying the turn: one output with legs takes -100
            // to -29, and one without takes 500 to 9.
            _lowerBodyEnableCount = seesLegs ? Math.Max(_lowerBodyEnableCount, -30) + 1 : Math.Min(_lowerBodyEnableCount, 10) - 1;
        }
    }
}
