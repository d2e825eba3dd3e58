namespace Velto.Drive;

/// <summary>Turns one foot: by its ankle's keys, towards its toe target, and last the way its foot target points.</summary>
internal sealed class ToeIK
{
    private readonly VMDReader _reader;
    private readonly DanceLeg _leg;
    private readonly IKSwitch _footSwitch, _toeSwitch;
    private readonly Transform _foot, _toe;
    private readonly Quaternion _firstFootRotation;

    /// <summary>Zero on a rig without toes, which makes both aims no turn at all.</summary>
    private readonly Vector3 _footToeOriginalVector;

    private Quaternion _toeCorrection = Quaternion.Identity;

    public ToeIK(VMDReader reader, Animator rig, DanceLeg leg)
    {
        (_reader, _leg) = (reader, leg);
        (_footSwitch, _toeSwitch) = (new IKSwitch(reader.RawVMD, leg.FootTarget), new IKSwitch(reader.RawVMD, leg.ToeTarget));
        _foot = rig.GetBone(leg.Foot)!;
        _toe = rig.GetBone(leg.Toes) ?? _foot;
        _firstFootRotation = _foot.LocalRotation;
        _footToeOriginalVector = (_toe.Position - _foot.Position) / _foot.WorldScale;
    }

    /// <summary>The ankle and the foot target must have been looked up at that frame first.</summary>
    public void IK(int frame)
    {
        if (_toeSwitch.IsOnAt(frame))
        {
            _reader.GetBoneKeyFrame(_leg.ToeTarget, frame);
            Vector3 shift = VMDReader.InterporatePosition(_reader, _leg.ToeTarget, frame) * OrvelVMDPlayer.DefaultBoneAmplifier;
            _toeCorrection = Quaternion.FromTo(_footToeOriginalVector, _footToeOriginalVector + shift);
        }

        _foot.LocalRotation = VMDReader.InterporateRotation(_reader, _leg.Ankle, frame) * _toeCorrection * _firstFootRotation;
        if (_footSwitch.IsOnAt(frame))
        {
            Aim(VMDReader.InterporateRotation(_reader, _leg.FootTarget, frame).EulerAngles);
        }
    }

    // About x, then y, then z: not the order of Euler angles elsewhere.
    private void Aim(Vector3 angles)
    {
        Quaternion turn = Quaternion.Euler(0, 0, angles.Z) * Quaternion.Euler(angles.X, angles.Y, 0);
        _foot.Rotation = Quaternion.FromTo(_toe.Position - _foot.Position, turn * _footToeOriginalVector) * _foot.Rotation;
    }
}
