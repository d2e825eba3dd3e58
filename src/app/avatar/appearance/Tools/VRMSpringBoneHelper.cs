using Velto.Vrm;

namespace Velto.Drive;

/// <summary>Collects a model's springs and the collider groups of springs.</summary>
public static class VRMSpringBoneHelper
{
    /// <summary>The model's own list, or an empty one.</summary>
    public static List<Spring> GetVRM10Springs(VrmInstance? instance) => instance?.Springs ?? [];

    /// <summary>Of a VRM model, its own list. Of anything else, the groups below it that hold a collider.</summary>
    public static List<SpringColliderGroup> GetVRM10SpringBoneColliderGroups(SceneObject obj) =>
        obj.Get<VrmInstance>()?.ColliderGroups
        ?? [.. Descendants.Components<SpringColliderGroup>(obj).Where(group => group.Colliders.Count > 0)];
}
