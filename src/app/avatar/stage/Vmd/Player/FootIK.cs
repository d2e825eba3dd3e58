namespace Velto.Drive;

/// <summary>Bends one leg so that its foot reaches the place that the dance gives it.</summary>
internal sealed class FootIK
{
    public const string TargetName = "IKTarget";

    /// <summary>Past this cosine an angle counts as 0 or 180 degrees.</summary>
    private const float Flat = 0.999f;

    private readonly BoneKeyFrameGroup _keys;
    private readonly IKSwitch _switch;
    private readonly Transform _hip, _knee, _foot, _target;
    private readonly Vector3 _offset, _firstLocalPosition;
    private readonly Quaternion _firstKneeRotation;

    // The model's down and right at the start, in the hip's own axes, so that they turn with it.
    private readonly Vector3 _hipDown, _hipRight;

    /// <summary>How far the leg at rest is from pointing straight down.</summary>
    private readonly Quaternion _firstHipRotation;

    /// <param name="offset">Added to every place of the foot, with y counted downwards.</param>
    public FootIK(VMDReader reader, Animator rig, DanceLeg leg, Vector3 offset)
    {
        (_keys, _switch) = (reader.GetBoneKeyFrameGroup(leg.FootTarget), new IKSwitch(reader.RawVMD, leg.FootTarget));
        (_hip, _knee, _foot) = (rig.GetBone(leg.Hip)!, rig.GetBone(leg.Knee)!, rig.GetBone(leg.Foot)!);
        _target = new SceneObject(leg.Side + "Foot" + TargetName, rig.GetBone(HumanoidBone.Hips)!.Parent).Transform;
        _target.Position = _foot.Position;
        (_offset, _firstLocalPosition, _firstKneeRotation) = (offset with { Y = -offset.Y }, _target.LocalPosition, _knee.LocalRotation);
        (_hipDown, _hipRight) = (_hip.InverseTransformDirection(-rig.Transform.Up), _hip.InverseTransformDirection(rig.Transform.Right));
        _firstHipRotation = Quaternion.FromTo(-rig.Transform.Up, _target.Position - _hip.Position);
    }

    /// <summary>Places the target for a frame and solves the leg, unless the dance has this leg's solver switched off there.</summary>
    public void IK(int frame)
    {
        _keys.GetKeyFrame(frame);
        if (!_switch.IsOnAt(frame))
        {
            return;
        }

        if (_keys.EasedPosition(frame) is { } position)
        {
            _target.LocalPosition = _firstLocalPosition + position * OrvelVMDPlayer.DefaultBoneAmplifier + _offset;
        }

        Solve();
    }

    public void Destroy() => _target.Owner.DestroyNow();

    private static float AngleOf(float cosine) => cosine switch
    {
        > Flat => 0,
        < -Flat => 180,
        _ => MathF.Acos(cosine) * Maths.Rad2Deg,
    };

    private void Solve()
    {
        float upper = Vector3.Distance(_hip.Position, _knee.Position), lower = Vector3.Distance(_knee.Position, _foot.Position);
        Vector3 toTarget = _target.Position - _hip.Position;
        float reach = Math.Min(toTarget.Length(), upper + lower);
        if (reach < 1e-6f)
        {
            return;
        }

        // Law of cosines in the triangle of hip, knee and target.
        float hipAngle = AngleOf((reach * reach + upper * upper - lower * lower) / (2 * reach * upper));
        float kneeAngle = 180 - AngleOf((upper * upper + lower * lower - reach * reach) / (2 * lower * upper));

        // Points the straight leg at the target, then lifts the thigh and folds the shin back by as much as it is too long.
        _hip.Rotation = _firstHipRotation.Inverted * Quaternion.FromTo(_hip.Rotation * _hipDown, toTarget) * _hip.Rotation;
        Vector3 right = _hip.Rotation * _hipRight;
        _hip.Rotation = Quaternion.AngleAxis(-hipAngle, right) * _hip.Rotation;
        _knee.LocalRotation = _firstKneeRotation;
        _knee.Rotation = Quaternion.AngleAxis(kneeAngle, right) * _knee.Rotation;
    }
}
