using Velto.Vrm;

namespace Velto.Drive;

/// <summary>Finds an avatar's bones, face mesh and height.</summary>
public static class AvatarHelper
{
    /// <summary>The skinned bone, where the animator would give the control rig's.</summary>
    public static Transform? GetBoneTransform(VrmInstance vrm, HumanoidBone bone) => vrm.GetBone(bone);

    public static Transform? GetBoneTransform(Animator? animator, HumanoidBone bone, VrmInstance? vrm) =>
        vrm is null ? animator?.GetBone(bone) : vrm.GetBone(bone);

    /// <summary>The mesh that the first two vowel expressions both move; null when they differ or there are fewer.</summary>
    public static SkinnedMeshRenderer? GetFaceSkinnedMeshRenderer(VrmInstance? vrm)
    {
        string[]? paths = vrm?.Expressions.Clips
            .Where(clip => clip.Preset is >= ExpressionPreset.Aa and <= ExpressionPreset.Oh && clip.MorphBindings.Count > 0)
            .Select(clip => clip.MorphBindings[0].RelativePath)
            .SkipWhile(path => path.Length == 0)
            .ToArray();
        return paths is [string first, string second, ..] && first == second
            ? vrm!.Transform.Find(first)?.Owner.Get<SkinnedMeshRenderer>()
            : null;
    }

    /// <summary>From the left foot to the head bone, and on to the top of the face where there is one.</summary>
    public static float GetAvatarHeight(Animator? animator, VrmInstance? vrm)
    {
        return Math.Abs(HeightOf(HumanoidBone.Head) - HeightOf(HumanoidBone.LeftFoot))
            + (GetFaceSkinnedMeshRenderer(vrm)?.Mesh?.Bounds.Extents.Y ?? 0);

        float HeightOf(HumanoidBone bone) => GetBoneTransform(animator, bone, vrm)?.Position.Y ?? 0;
    }
}
