using static Velto.Drive.BoneNames;

namespace Velto.Drive;

/// <summary>Moves the hips' ghost. Three bones of a dance share it: the centre, the groove on top of that, and the lower body.</summary>
internal sealed class CenterAnimation(VMDReader reader, BoneGhost ghosts)
{
    private readonly Ghost _center = ghosts.GhostDictionary[センター];
    private readonly Ghost? _upper = ghosts.GhostDictionary.GetValueOrDefault(上半身);

    public void AnimateAndInterpolate(int frame)
    {
        (Vector3? centerPosition, Quaternion? centerRotation) = Sample(センター, frame, Quaternion.SlerpClamped);
        (Vector3? groovePosition, Quaternion? grooveRotation) = Sample(グルーブ, frame, Quaternion.SlerpClamped);
        _center.MoveTo(centerPosition.GetValueOrDefault() + groovePosition.GetValueOrDefault());
        _center.Node.LocalRotation = (centerRotation ?? Quaternion.Identity).PlusRotation(grooveRotation ?? Quaternion.Identity);
    }

    /// <summary>Adds the lower body: the hips take its motion and the spine is put back, so that only the legs follow.</summary>
    public void Complement(int frame)
    {
        (Vector3? position, Quaternion? rotation) = Sample(下半身, frame, Quaternion.LerpClamped);
        if (_upper?.Node is not { } upper)
        {
            return;
        }

        Transform center = _center.Node;
        if (position * OrvelVMDPlayer.DefaultBoneAmplifier is { } shift)
        {
            center.LocalPosition += shift;
            upper.Position -= center.Rotation * shift;
        }

        if (rotation is { } turn)
        {
            Quaternion upright = upper.Rotation;
            center.LocalRotation = center.LocalRotation.PlusRotation(turn);
            upper.Rotation = upright;
        }
    }

    /// <summary>What the key on the frame says, or else the keys around it; null where the bone has no such keys.</summary>
    private (Vector3?, Quaternion?) Sample(BoneNames bone, int frame, Func<Quaternion, Quaternion, float, Quaternion> blend)
    {
        BoneKeyFrameGroup group = reader.GetBoneKeyFrameGroup(bone);
        VMD.BoneKeyFrame? key = group.GetKeyFrame(frame);
        return (key is { HasPosition: true } ? key.Position : group.EasedPosition(frame),
            key is { HasRotation: true } ? key.Rotation : group.EasedRotation(frame, blend));
    }
}
