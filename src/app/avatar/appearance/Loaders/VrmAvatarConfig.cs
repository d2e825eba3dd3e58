namespace Velto.Drive;

/// <summary>Facts about VRM avatar models.</summary>
public static class VrmAvatarConfig
{
    /// <summary>The resource path of a built-in face-shaping model.</summary>
    public static string GetModelResPath(bool isFemale) => isFemale ? "Avatar/VRM/girl/VRM_Girl" : "Avatar/VRM/boy/VRM_Boy";

    public static string GetResourcePath(int index) => FormattableString.Invariant($"Avatar/VRM/{index}/Model");

    /// <summary>Switches the skinned meshes of every active object in the tree.</summary>
    public static void ShowMeshes(SceneObject obj, bool show) =>
        Array.ForEach(obj.GetAllInChildren<SkinnedMeshRenderer>(), renderer => renderer.Enabled = show);

    /// <summary>Our own face-shaping models keep their face among nothing but other skinned meshes.</summary>
    public static bool IsVeltoVRM(SkinnedMeshRenderer face) =>
        face.Transform.Parent?.Children.All(sibling => sibling.Owner.Get<SkinnedMeshRenderer>() is not null) ?? false;

    /// <summary>The face and the active skinned meshes beside it.</summary>
    public static SkinnedMeshRenderer[]? GetAllMeshRenderer(SkinnedMeshRenderer? face) =>
        face?.Transform.Parent?.Owner.GetAllInChildren<SkinnedMeshRenderer>();

    /// <summary>How far a bone may turn, in Euler degrees.</summary>
    public static (Vector3 Lower, Vector3 Upper, bool IsUnlisted) GetBoneLimit(HumanoidBone bone) => bone switch
    {
        HumanoidBone.Spine or HumanoidBone.Chest or HumanoidBone.Neck => (new(-40), new(40), false),
        HumanoidBone.LeftUpperArm or HumanoidBone.RightUpperArm or HumanoidBone.LeftLowerArm =>
            (new(-90, -100, -60), new(90, 100, 100), false),
        HumanoidBone.RightLowerArm => (new(-90, -175, -80), new(90, 175, 80), false),
        HumanoidBone.LeftHand or HumanoidBone.RightHand => (new(-175, -40, -80), new(175, 40, 80), false),
        _ => (Vector3.Zero, Vector3.Zero, true),
    };
}
