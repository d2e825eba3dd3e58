namespace Velto.Drive;

/// <summary>What is done to a model when it is bound: copies, bare skeletons, layers, touch colliders and the gift plane.</summary>
public static partial class Misc
{
    private const string NoRig = " doesn't have valid avatar.";

    /// <summary>Under a parent, the copy stands where the original does.</summary>
    public static SceneObject CloneAvatar(SceneObject avatarGo, SceneObject? parent)
    {
        if (parent is null)
        {
            return avatarGo.Clone();
        }

        SceneObject copy = avatarGo.Clone(avatarGo.Transform.Parent);
        copy.Transform.SetParent(parent.Transform);
        return copy;
    }

    /// <summary>The avatar's humanoid bones at rest, without the jaw and with a rig of their own; null when it has no valid rig.</summary>
    public static SceneObject? CreateSkeletonFromAvatar(SceneObject avatarGo, string name)
    {
        if (avatarGo.Get<Animator>()?.Rig is not { IsValid: true } rig)
        {
            Log.Error(avatarGo.Name + NoRig);
            return null;
        }

        var root = new SceneObject(name + "_Root");
        Dictionary<HumanoidBone, Transform> bones =
            rig.BuildSkeleton(root.Transform, rig.Bones.Where(bone => bone.Bone != HumanoidBone.Jaw));
        foreach ((HumanoidBone bone, Transform made) in bones)
        {
            // The rig's description has the rest pose, so even a bone whose object is gone gets its place.
            bool isThere = avatarGo.Transform.FindDeep(made.Name) is not null;
            DebugTool.Log(
                isThere ? $"find bone {bone}({made.Name})'s parent bone {made.Parent!.Name}" : $"failed to find {made.Name}", true);
        }

        HumanoidRig own = root.Add<Animator>().Bind(bones);
        DebugTool.Log($"create new avatar object: isValid:{own.IsValid}, isHuman:{own.IsHuman}", true);
        return root;
    }

    /// <summary>Puts a copy of the plane beside the avatar, at the height of its hips, in place of any earlier one.</summary>
    public static void AddGiftPlaneForTargetAvatar(SceneObject target, SceneObject plane)
    {
        if (target.Get<Animator>() is not { HasValidRig: true } animator)
        {
            DebugTool.Log(target.Name + NoRig, true);
            return;
        }

        Transform? parent = target.Transform.Parent;
        foreach (Transform sibling in parent?.Children ?? [])
        {
            if (sibling != target.Transform && sibling.Name.Contains(plane.Name, StringComparison.Ordinal))
            {
                sibling.Owner.Destroy();
            }
        }

        plane.Clone(parent).Transform.LocalPosition = animator.GetBone(HumanoidBone.Hips)!.LocalPosition;
    }

    public static void SetLayerRecursively(SceneObject obj, int layer)
    {
        foreach (Transform each in obj.Transform.SelfAndDescendants())
        {
            each.Owner.Layer = layer;
        }
    }
}
