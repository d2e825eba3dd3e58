namespace Velto.Drive;

/// <summary>Facts about VRM avatar models.</summary>
public static class VrmAvatarConfig
{
    /// <summary>Our own face-shaping models keep their face among nothing but other skinned meshes.</summary>
    public static bool IsVeltoVRM(SkinnedMeshRenderer face) =>
        face.Transform.Parent?.Children.All(sibling => sibling.Owner.Get<SkinnedMeshRenderer>() is not null) ?? false;
}
