using static Velto.Drive.BoneNames;

namespace Velto.Drive;

/// <summary>Puts one rig into the poses of one dance. The rig must stand in the dance's starting pose when this is made.</summary>
internal sealed class DancePoser
{
    private readonly VMDReader _reader;
    private readonly BoneGhost _ghosts;
    private readonly BodyAnimation _upperBody, _lowerBody;
    private readonly CenterAnimation _center;
    private readonly FootIK[] _feet;
    private readonly ToeIK[] _toes;

    public DancePoser(VMDReader reader, Animator rig, Vector3 leftFootOffset, Vector3 rightFootOffset)
    {
        _reader = reader;
        _ghosts = new BoneGhost(rig, DanceBones.Map(rig));
        Morphs = new MorphPlayer(rig.Transform, reader);
        _upperBody = new BodyAnimation(reader, _ghosts, DanceBones.Upper);
        _lowerBody = new BodyAnimation(reader, _ghosts, DanceBones.Lower);
        _center = new CenterAnimation(reader, _ghosts);
        _feet = [new(reader, rig, DanceLeg.Left, leftFootOffset), new(reader, rig, DanceLeg.Right, rightFootOffset)];
        _toes = [new(reader, rig, DanceLeg.Left), new(reader, rig, DanceLeg.Right)];
    }

    public MorphPlayer Morphs { get; }

    /// <summary>Sets where the whole dancer stands. It shows with the next <see cref="AnimateBody"/>.</summary>
    public void AnimateParentOfAll(int frame)
    {
        _reader.GetBoneKeyFrame(全ての親, frame);
        _ghosts.ParentOfAllGhost.LocalPosition = VMDReader.InterporatePosition(_reader, 全ての親, frame) * OrvelVMDPlayer.DefaultBoneAmplifier;
        _ghosts.ParentOfAllGhost.LocalRotation = VMDReader.InterporateRotation(_reader, 全ての親, frame);
    }

    /// <summary>Keys go to the ghosts and from there to the bones; then the leg solvers have the last word.</summary>
    public void AnimateBody(int frame)
    {
        _upperBody.AnimateAndInterpolate(frame);
        _lowerBody.AnimateAndInterpolate(frame);
        _center.AnimateAndInterpolate(frame);
        _center.Complement(frame);
        _ghosts.GhostParentOfAll();
        _ghosts.GhostAllChildren();
        foreach ((FootIK foot, ToeIK toe) in _feet.Zip(_toes))
        {
            foot.IK(frame);
            toe.IK(frame);
        }
    }

    public void Destroy()
    {
        _ghosts.Destroy();
        Array.ForEach(_feet, foot => foot.Destroy());
    }
}
