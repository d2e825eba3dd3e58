namespace Velto.Engine;

/// <summary>A clip whose tracks have found their objects under one animator. Tracks that find none are left out.</summary>
internal sealed class BoundClip
{
    private readonly List<(AnimationTrack Track, Transform Target, Action<Vector4> Write)> _bindings = [];

    public BoundClip(AnimationClip clip, Animator animator)
    {
        foreach (AnimationTrack track in clip.Tracks.Where(track => track.KeyCount > 0))
        {
            Transform? target = track.Bone is { } bone ? animator.GetBone(bone) : animator.Transform.Find(track.Path);
            if (target is not null && (track.Bone is null ? NodeWriter(track, target) : BoneWriter(track, target, animator)) is { } write)
            {
                _bindings.Add((track, target, write));
            }
        }
    }

    public void Apply(float seconds)
    {
        foreach ((AnimationTrack track, Transform target, Action<Vector4> write) in _bindings)
        {
            if (target.IsAlive)
            {
                write(track.Sample(seconds));
            }
        }
    }

    private static Action<Vector4>? NodeWriter(AnimationTrack track, Transform node) => track.Property switch
    {
        AnimatedProperty.Position => value => node.LocalPosition = value.AsVector3(),
        AnimatedProperty.Rotation => value => node.LocalRotation = value.AsQuaternion(),
        AnimatedProperty.Scale => value => node.LocalScale = value.AsVector3(),
        AnimatedProperty.MorphWeight when node.Owner.Get<SkinnedMeshRenderer>() is { } skin =>
            value => skin.SetMorphWeight(track.MorphIndex, value.X),
        _ => null,
    };

    private static Action<Vector4>? BoneWriter(AnimationTrack track, Transform node, Animator animator)
    {
        HumanoidRig rig = animator.Rig!;
        RigBone rest = rig[track.Bone!.Value]!;
        Quaternion intoParent = rest.LocalRotation * rest.Rotation.Inverted;
        return track.Property switch
        {
            AnimatedProperty.Position =>
                value => node.Position = animator.Transform.TransformPoint(rest.Position + value.AsVector3() * rig.HipsHeight),
            AnimatedProperty.Rotation => value => node.LocalRotation = intoParent * value.AsQuaternion() * rest.Rotation,
            _ => null,
        };
    }
}
