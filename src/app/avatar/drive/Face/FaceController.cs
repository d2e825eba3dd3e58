using Velto.Vrm;

namespace Velto.Drive;

/// <summary>An avatar's face drive. The eyes are turned on the hidden rig and reach the model with the pose copy.</summary>
public sealed class FaceController : Component
{
    private static readonly string[] OwnMeshNames = ["Face", "EyeLeft", "EyeRight", "Eyelash_lL", "Eyelash_lR", "tooth_down"];

    private readonly SpecialController _special = new();

    public CommonController Common { get; private set; } = null!;

    public void Init(AvatarControllerParams controllerParams)
    {
        Common = new CommonController();
        Common.SetControllerParams(controllerParams);
    }

    public void SetControllerParams(AvatarControllerParams controllerParams)
    {
        // A setting can move the drive to other shapes, which an expression then has to clear.
        Common.SetControllerParams(controllerParams);
        _special.SetDrivableBSs(Common.GetDrivableBSs());
    }

    /// <summary>Binds a VRM model.</summary>
    public void SetTargetAvatar(SceneObject avatar, Animator drivenRig)
    {
        SkinnedMeshRenderer? face = avatar.Get<VrmInstance>() is { } vrm ? AvatarHelper.GetFaceSkinnedMeshRenderer(vrm) : null;
        Common.SwitchAvatarToVRM(face, drivenRig.GetBone(HumanoidBone.LeftEye), drivenRig.GetBone(HumanoidBone.RightEye));
        BindSpecial(face, avatar, EAvatarTypes.VRM);
        if (Common.HasBlendShapes(HighlightPendulum.RequiredShapes))
        {
            (Transform start, Transform end) = HighlightPendulum.BuildChain(avatar.Transform);
            Common.SetPendulum(start, end);
        }
    }

    /// <summary>Binds a face-shaping girl or boy.</summary>
    public void SetTargetAvatarOfVelto(SceneObject avatar, Animator drivenRig, EAvatarTypes kind)
    {
        string prefix = kind == EAvatarTypes.VeltoGirl ? "Velto_girl" : "Velto_boy";
        SkinnedMeshRenderer?[] meshes =
            [.. OwnMeshNames.Select(name => avatar.Transform.Find($"{prefix}_01/{prefix}_{name}")?.Owner.Get<SkinnedMeshRenderer>())];
        Common.SwitchAvatarToVelto(kind, meshes, drivenRig.GetBone(HumanoidBone.LeftEye), drivenRig.GetBone(HumanoidBone.RightEye));
        BindSpecial(meshes[0], avatar, kind);
    }

    /// <summary>Does nothing while a special expression plays.</summary>
    public void Drive(float[] values)
    {
        if (!_special.CheckPlayState())
        {
            Common.Drive(values);
        }
    }

    public void PlayFaceExpression(string? faceName, string? vfxName) => _special.Play(faceName, vfxName);

    public void DriveIrisDirectly(Quaternion left, Quaternion right) => Common.DriveIris(left, right);

    /// <summary>Makes the face neutral.</summary>
    public void Reload() => Common.Reload();

    private void BindSpecial(SkinnedMeshRenderer? face, SceneObject avatar, EAvatarTypes kind) =>
        _special.SwitchAvatar(face, avatar.Get<Animator>()!, Common.GetFaceRenderers(), Common.GetDrivableBSs(), kind);
}
