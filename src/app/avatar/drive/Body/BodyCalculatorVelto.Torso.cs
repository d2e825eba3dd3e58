/*
 * Derives yaw, pitch and roll from the filtered shoulders and hips and applies them to the bones.
 * MeasureTorso runs at binding, with the rig at rest, to find where the chest sits and which way
 * it points. For a tracked frame PlaceChest sets the chest and the two middles, CheckSpineState
 * decides whether to follow them, and TurnTorso applies the angles. They share the chest joint's
 * easing factor and fall to zero when the torso isn't followed.
 */
using static Velto.Drive.PoseDefault;
using static Velto.Drive.PoseJointIndex;

namespace Velto.Drive;

// The torso: the hips take its turn, the spine its lean and tilt. Angles are degrees.
public sealed partial class BodyCalculatorVelto
{
    private const float MaxYaw = 75;
    private const float PitchDeadZone = 10;
    private const float MaxBackwardPitch = 15;
    private const float MaxForwardPitch = 35;
    private const float MaxRoll = 20;

    /// <summary>Where the chest lies on the way from the shoulders to the hips.</summary>
    private float _chestLerp;

    private Vector3 _middleUpperArm;
    private Vector3 _middleUpperLeg;
    private bool _isUpperBodyMode;

    private void MeasureTorso()
    {
        Vector3 shoulders = (_leftArm.Root.Transform!.Position + _rightArm.Root.Transform!.Position) / 2;
        Vector3 spine = _joints[Spine].Transform!.Position;
        Vector3 chest = _joints[Chest].Transform?.Position ?? spine;
        float share = Vector3.Distance(chest, shoulders) / Vector3.Distance(spine, shoulders);
        // A rig without a chest bone uses the spine's position, which gives 1. A spine that
        // coincides with the shoulders' middle divides by zero and also gives 1.
        _chestLerp = float.IsFinite(share) ? Maths.Clamp01(share) : 1;
        _joints[Chest].Offset = Quaternion.FromTo(shoulders - chest, Vector3.Forward);
    }

    private void PlaceChest()
    {
        _middleUpperArm = (_joints[LeftUpperArm].Pos3D + _joints[RightUpperArm].Pos3D) / 2;
        _middleUpperLeg = (_joints[LeftUpperLeg].Pos3D + _joints[RightUpperLeg].Pos3D) / 2;
        _joints[Chest].Pos3D = _middleUpperArm + (_middleUpperLeg - _middleUpperArm) * _chestLerp;
    }

    private void CheckSpineState()
    {
        // Both hips and both knees must be seen to leave upper body mode, which widens the yaw's
        // dead zone from 5 to 10 degrees.
        _isUpperBodyMode = !(AreVisible(LeftUpperLeg, RightUpperLeg) && AreVisible(LeftLowerLeg, RightLowerLeg));
        _joints[Chest].State = AreVisible(LeftUpperArm, RightUpperArm) && !Tuning.IsLockUpperBody ? StateNeedDrive : StateNeedReset;

        bool AreVisible(int left, int right) => _joints[left].Visibled && _joints[right].Visibled;
    }

    private void TurnTorso()
    {
        JointPoint chest = _joints[Chest];
        (float yaw, float pitch, float roll) = (0, 0, 0);
        if (chest.State == StateNeedDrive)
        {
            Vector3 facing = Vector3Utils.TriangleNormal(Scaling(chest.Pos3D), Scaling(_rightArm.Root.Pos3D), Scaling(_leftArm.Root.Pos3D));
            Vector3 heading = Vector3Utils.ProjectVectorOntoPlane(facing, Vector3.Up);
            float turn = MathF.Abs(Vector3Utils.CalculateRotationAngle(heading, Vector3.Forward));
            (yaw, pitch, roll) = (heading.X > 0 ? Yaw(turn) : -Yaw(turn), Pitch(facing, turn), Roll());
            chest.IncrementalSlerp();
        }
        else
        {
            chest.Decrement();
        }

        EaseTo(_joints[Spine].Transform!, Quaternion.Euler(pitch, 0, -roll), chest.Slerp);
        EaseTo(_joints[Hips].Transform!, Quaternion.Euler(0, yaw, 0), chest.Slerp);
        chest.Transform?.LocalRotation = Quaternion.Identity;
    }

    /// <summary>
    /// In upper body mode 8 degrees give 0, 40 give 30 and 80 give 75.
    /// </summary>
    private float Yaw(float turn) => turn >= MaxYaw ? MaxYaw : MathF.Max(turn - (_isUpperBodyMode ? 10 : 5), 0);

    /// <summary>The chest's lean beyond what the spine already has, so the pitch settles over several frames.</summary>
    private float Pitch(Vector3 facing, float turn)
    {
        // The torso is nearly vertical, so world up is no use as the hint: it would spin the chest round on leaning back.
        Quaternion aimed = Aim(_joints[Chest], _middleUpperArm, upHint: -facing);
        Quaternion local = RelativeTo(_joints[Chest].Transform?.Parent ?? _joints[Spine].Transform!, aimed);
        float lean = (local * Quaternion.Euler(0, -turn, 0).Inverted).EulerAngles.X;
        // Euler angles run up to 360, so 350 means -10, a lean backwards.
        lean = lean >= 180 ? lean - 360 : lean;
        // The dead zone is taken off before the limits apply: 6 gives 0, 25 gives 15, and -30
        // gives -20, which is cut to -15.
        return Math.Clamp(lean - Math.Clamp(lean, -PitchDeadZone, PitchDeadZone), -MaxBackwardPitch, MaxForwardPitch);
    }

    private float Roll()
    {
        // Still in tracking axes, where y grows downwards, so an upright torso gives 0. Hips 0.1
        // aside and 0.5 below the shoulders give about 11.3 degrees.
        Vector3 down = _middleUpperLeg - _middleUpperArm;
        return Math.Clamp(MathF.Atan2(down.X, down.Y) * Vector3Utils.DegreesPerRadian, -MaxRoll, MaxRoll);
    }
}
