namespace Velto.Drive;

/// <summary>Seats the avatar: replaces the hips, legs and torso of a pose by those of a body prop's frames.</summary>
public sealed class BodyCalByDepend
{
    private static readonly HumanoidBone[] Bones = [.. PoseSlots.BodyBones.Where(bone => bone <= HumanoidBone.Chest)];

    private readonly ItemFaults _faults = new();
    private Animator? _animator;

    /// <param name="animator">The hidden skeleton.</param>
    public void Initialize(Animator animator) => _animator = animator;

    /// <summary>Leaves the pose as it is without a prop, or without a usable frame.</summary>
    public void Calculate(BodyDependInfo? info, Pose pose, bool isFemale)
    {
        if (info is null || _animator is null || BodyDependHelper.GetFramePath(info, isFemale) is not { } path
            || _faults.Read(path, () => BodyDependHelper.GetBodyDependResult(info, isFemale)!) is not { } frame)
        {
            return;
        }

        foreach ((HumanoidBone bone, Vector3 angles) in Bones.Zip(frame.AppliedAngles()))
        {
            _animator.GetBone(bone)?.LocalEulerAngles = angles;
        }

        SavePoseFrame(pose);
    }

    public void SavePoseFrame(Pose pose)
    {
        if (_animator is not null)
        {
            pose.ReadFrom(_animator, Bones);
        }
    }

    /// <summary>Stands the skeleton up again after a prop, since a solver that sees no legs leaves them as they are.</summary>
    public void Release()
    {
        _faults.Forget();
        if (_animator is { IsAlive: true, Rig: { } rig })
        {
            Array.ForEach(Bones, bone => _animator.GetBone(bone)?.LocalRotation = rig[bone]!.LocalRotation);
        }
    }
}
