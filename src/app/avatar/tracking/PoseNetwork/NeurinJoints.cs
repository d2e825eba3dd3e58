using static Velto.Drive.NeurinBones;

namespace Velto.Drive;

/// <summary>The network solver's joint points on a rig's bones, with what it takes to aim each bone from its rest pose.</summary>
internal sealed class NeurinJoints
{
    private const float EaseToRest = 0.05f;

    /// <summary>Binds to a rig that stands in its rest pose.</summary>
    public NeurinJoints(Animator rig, bool forearmsFollowUpperArms)
    {
        All = [.. Enumerable.Range(0, PI_Count).Select(i => new JointPoint { Index = i, Score3D = 1, FilteredScore3D = 1, Enabled = true, Visibled = true })];
        foreach ((int joint, HumanoidBone bone) in JointOfSlot.Zip(PoseSlots.BodyBones).Concat(Markers))
        {
            this[joint].Transform = rig.GetBone(bone);
        }

        DisableWithoutBone(PI_chest, PI_lShldr, PI_rShldr, PI_lToe, PI_rToe);
        Chain(this[PI_chest].Enabled ? [PI_spine, PI_chest, PI_neck, PI_head] : [PI_spine, PI_neck, PI_head]);
        Array.ForEach(NeurinSide.Both, side => BindSide(rig, side, forearmsFollowUpperArms));
    }

    public JointPoint[] All { get; }

    public JointPoint this[int joint] => All[joint];

    public Vector3 BonePosition(int joint) => this[joint].Transform!.Position;

    public Vector3 Vector(int a, int b) => this[a].Pos3D - this[b].Pos3D;

    public Vector3 TriangleNormal(int a, int b, int c) => Vector3Utils.TriangleNormal(this[a].Pos3D, this[b].Pos3D, this[c].Pos3D);

    public float GetVectorAngle(int a, int b, int c) => Vector3.Angle(Vector(a, b), Vector(c, a));

    public void LookAt(int index, int childIndex, Vector3 up) => Aim(index, Vector(index, childIndex), up);

    /// <summary>A joint without a bone, or whose next bone is missing, has no rest direction and is left alone.</summary>
    public void Aim(int index, Vector3 forward, Vector3 up)
    {
        if (PoseSlots.IsFilled(this[index].InverseRotation))
        {
            this[index].Transform?.Rotation = Quaternion.LookRotation(forward, up) * this[index].InverseRotation;
        }
    }

    public void SetDefaultRotation(params int[] joints)
    {
        foreach (JointPoint joint in joints.Select(index => this[index]))
        {
            joint.Transform?.LocalRotation = Quaternion.LerpClamped(joint.Transform.LocalRotation, joint.InitLocalRotation, EaseToRest);
        }
    }

    public void RecordRestRotations()
    {
        Vector3 forward = BoneNormal(PI_hip, PI_lThighBend, PI_rThighBend);
        foreach (JointPoint joint in All)
        {
            joint.InitRotation = joint.Transform?.Rotation ?? Quaternion.Identity;
            joint.InitLocalRotation = joint.Transform?.LocalRotation ?? Quaternion.Identity;
            if (joint is { Transform: { } bone, Child.Transform: { } child })
            {
                SetRestAim(joint.Index, bone.Position - child.Position, joint.Parent?.Transform?.Position - bone.Position ?? forward);
            }
        }

        SetRestAim(PI_hip, forward, Vector3.Up);
        foreach (NeurinSide side in NeurinSide.Both.Where(side => this[side.Hand].Enabled))
        {
            Vector3 handUp = BoneNormal(side.Hand, side.Middle, side.Thumb);
            SetRestAim(side.Hand, BonePosition(side.Hand) - BonePosition(side.Middle), handUp);
            SetRestAim(side.Forearm, BonePosition(side.Forearm) - BonePosition(side.Hand), handUp);
            SetRestAim(side.UpperArm, BonePosition(side.UpperArm) - BonePosition(side.Hand), BoneNormal(side.UpperArm, side.Forearm, PI_abdomenUpper));
        }
    }

    /// <summary>Says that aiming the joint this way means its rest rotation.</summary>
    public void SetRestAim(int index, Vector3 forward, Vector3 up)
    {
        this[index].Inverse = Quaternion.LookRotation(forward, up).Inverted;
        this[index].InverseRotation = this[index].Inverse * this[index].InitRotation;
    }

    private Vector3 BoneNormal(int a, int b, int c) => Vector3Utils.TriangleNormal(BonePosition(a), BonePosition(b), BonePosition(c));

    private void BindSide(Animator rig, NeurinSide side, bool forearmFollowsUpperArm)
    {
        Chain(side.Shoulder, side.UpperArm, side.Forearm, side.Hand);
        Chain(side.Thigh, side.Shin, side.Foot, side.Toe);
        this[side.Foot].Parent = this[side.Shin];
        this[side.Forearm].Parent = forearmFollowsUpperArm ? this[side.UpperArm] : null;
        if (!this[side.Thumb].HasTransform || !this[side.Middle].HasTransform)
        {
            this[side.Hand].Enabled = this[side.Thumb].Enabled = this[side.Middle].Enabled = false;
            return;
        }

        this[side.FirstFingerPoint].Transform = rig.GetBone(side.Bones.Hand);
        for (int point = 0; point < 20; point++)
        {
            this[side.FirstFingerPoint + 1 + point].Transform = rig.GetBone(side.Bones.Fingers[(point / 4 * 3) + Math.Min(point % 4, 2)]);
        }
    }

    private void Chain(params int[] joints)
    {
        for (int i = 1; i < joints.Length; i++)
        {
            this[joints[i - 1]].Child = this[joints[i]];
        }
    }

    private void DisableWithoutBone(params int[] joints) => Array.ForEach(joints, joint => this[joint].Enabled = this[joint].HasTransform);
}
