/*
 * Drives one hand of the rig frame by frame. Drive updates the landmark solver, counts repeated
 * gesture codes, picks finger targets and a wrist rotation, then writes the fingers through their
 * filters. Bind must come first, as it supplies the rig, solver and filters. Wrist and finger
 * motion are smoothed separately: the wrist by a blend weight, the fingers by one-euro filters.
 */
namespace Velto.Drive;

/// <summary>Poses one wrist and its fingers: from a confirmed gesture, else from landmarks, else relaxing into an open palm.</summary>
internal sealed class HandDriver(BodySide side)
{
    private const int RepeatsToConfirm = 4;
    private const int PresetLifetimeMs = 500;
    private const float MaxWristBlend = 0.5f;

    // Of the one-euro filter on each finger bone's angles.
    private const float FilterPeriod = 0.03333333f;
    private const float MinCutOff = 0.5f;
    private const float Beta = 0.015f;
    private const float DerivativeCutOff = 1;

    /// <summary>From the palm's look rotation to the hand bone's own axes.</summary>
    private readonly Quaternion _palmToBone = Quaternion.Euler(side.IsLeft ? 0 : -180, -90, 0);

    /// <summary>
    /// Kept between frames and refilled by ChooseTargets, in the order of side.Fingers.
    /// </summary>
    private readonly Vector3[] _fingerTargets = new Vector3[BodySide.FingerBoneCount];
    private OneEuroFilter[] _fingerFilters = [];
    private HandCalculatorSingleBase? _solver;
    private Animator _rig = null!;
    private float _wristBlend = MaxWristBlend;
    private int _lastCode;
    private int _repeats;
    private HandGestureResult? _preset;
    private long _presetConfirmedAt;

    public BodySide Side => side;

    public void Bind(Animator rig)
    {
        _rig = rig;
        _solver = side.IsLeft ? new HandCalculatorSingleLeft() : new HandCalculatorSingleRight();
        _fingerFilters = [.. side.Fingers.Select(_ => new OneEuroFilter(FilterPeriod, MinCutOff, Beta, DerivativeCutOff))];
    }

    /// <summary>
    /// Has no effect before Bind, and a new Bind discards it along with the old solver, so set it
    /// again afterwards.
    /// </summary>
    public void SetLandmarkSmoothing(int order) => _solver?.InitHandMeanFilters(order);

    /// <param name="hand">The hand's landmarks in this frame.</param>
    /// <param name="code">Its gesture code; null when the frame carries none.</param>
    /// <param name="isTracked">Whether the body solver sees the wrist.</param>
    /// <param name="fixDepth">Whether to restore the depth of fingers that point at the camera.</param>
    public void Drive(VeltoDriveData.Hand? hand, int? code, bool isTracked, bool fixDepth)
    {
        // The weight climbs by 0.05 per tracked frame, about ten frames from 0 to the limit, so a
        // wrist that reappears eases in instead of snapping.
        _wristBlend = !isTracked ? JointPoint.Lowered(_wristBlend) : _wristBlend < MaxWristBlend ? _wristBlend + 0.05f : _wristBlend;
        if (isTracked && hand is { landmarks.Count: >= VeltoDriveData.Hand.PointCount })
        {
            if (fixDepth)
            {
                FingertipDepth.Restore(hand.landmarks);
            }

            _solver!.UpdateLandmarks(hand.landmarks, code ?? 0);
        }

        // A frame without a code neither advances nor resets the count. Confirming before choosing
        // lets a preset take hold in the same frame.
        if (code is not null)
        {
            Confirm(code.Value);
        }

        ChooseTargets(isTracked);
        for (int i = 0; i < _fingerTargets.Length; i++)
        {
            _rig.GetBone(side.Fingers[i])?.LocalEulerAngles = _fingerFilters[i].Predict(_fingerTargets[i], FilterPeriod);
        }
    }

    /// <summary>
    /// A changed code sets the count to 0, so it takes five equal codes in a row to confirm. The
    /// count then stays at its cap, and each further repeat renews the preset's lifetime. A code
    /// that has no preset leaves the earlier one to expire.
    /// </summary>
    private void Confirm(int code)
    {
        _repeats = code == _lastCode ? Math.Min(_repeats + 1, RepeatsToConfirm) : 0;
        _lastCode = code;
        if (_repeats == RepeatsToConfirm && HandGestureHelper.GetResult(code, side.IsLeft) is { } preset)
        {
            (_preset, _presetConfirmedAt) = (preset, TimeUtils.GetTimeStamp());
        }
    }

    /// <summary>
    /// A live preset wins even over a tracked hand and outlasts its last confirmation by up to 500
    /// ms, which bridges short gaps in recognition.
    /// </summary>
    private void ChooseTargets(bool isTracked)
    {
        if (_preset is not null && TimeUtils.GetTimeStamp() - _presetConfirmedAt < PresetLifetimeMs)
        {
            FollowPreset(_preset, isTracked);
        }
        else if (isTracked)
        {
            // Also reached when the wrist is tracked but the landmarks are missing or too few; the
            // solver's last shape and rotation then hold the pose.
            FollowPalm();
            FingerAngles.Fill(_fingerTargets, _solver!.Shape, side);
        }
        else
        {
            FollowPreset(HandGestureHelper.GetResult((int)HandGestures.DontBleliveLandmark, side.IsLeft)!, isTracked);
            EaseWristTo(Quaternion.Identity);
        }
    }

    private void FollowPreset(HandGestureResult preset, bool isTracked)
    {
        // A preset that locks the arm poses it itself, so the palm must not turn the wrist as
        // well. Without the lock, only a tracked hand steers the wrist.
        if (preset.IsLockArm)
        {
            preset.PoseArm(_rig, side);
        }
        else if (isTracked)
        {
            FollowPalm();
        }

        preset.FingerAngles().CopyTo(_fingerTargets, 0);
    }

    /// <summary>
    /// The solver's rotation is in world space, so the parent's inverse rotation brings it into the
    /// wrist's local space.
    /// </summary>
    private void FollowPalm() =>
        EaseWristTo(_rig.GetBone(side.Hand)!.Parent!.Rotation.Inverted * Quaternion.Normalize(_solver!.RotHand * _palmToBone));

    /// <summary>
    /// Moves only part of the way each frame, at most about half of what remains, starting from the
    /// wrist's present rotation.
    /// </summary>
    private void EaseWristTo(Quaternion localRotation)
    {
        Transform wrist = _rig.GetBone(side.Hand)!;
        wrist.LocalRotation = Quaternion.SlerpClamped(wrist.LocalRotation, localRotation, _wristBlend);
    }
}
