/*
 * Loads a VRM model and reduces it to a skeleton posed through an Animator, which gets an explicit
 * bone map in place of the model's own components. From does this and returns the root object.
 * NameAsRealism then reworks such a skeleton through that Animator, adding links with InsertAbove
 * and renaming from the new root down. A second run on one model would add the links and the
 * prefix again.
 */
using System.Text.RegularExpressions;
using Velto.Vrm;

namespace Velto.Content.Avatars;

/// <summary>Turns a VRM file into objects that a package can hold: a rig on the skinned bones, with constraints and springs.</summary>
internal static class PlainHumanoid
{
    private static readonly Dictionary<string, string> RealismNames =
        new() { ["Chest"] = "Spine2", ["UpperLeg"] = "UpLeg", ["LowerLeg"] = "Leg" };

    public static SceneObject From(byte[] vrm, string name, Transform? parent = null)
    {
        VrmInstance model = VrmImporter.Load(vrm, name);
        SceneObject root = model.Owner;
        // Read into a dictionary now, because the model that answers GetBone is destroyed two
        // steps later.
        var bones = HumanoidBones.ParentsFirst.Where(bone => model.GetBone(bone) is not null)
            .ToDictionary(bone => bone, bone => model.GetBone(bone)!);
        Array.ForEach<Component>([model.LookAt, model.Expressions, model], component => component.DestroyNow());
        root.Transform.Find("Control Rig")!.Owner.DestroyNow();
        root.Get<Animator>()!.Bind(bones);
        root.Add<ConstraintSet>().Constraints.AddRange(root.GetAllInChildren<NodeConstraint>());
        root.Transform.SetParent(parent);
        return root;
    }

    /// <summary>Gives the skeleton the links and the names that the app's bone paths have.</summary>
    /// <returns>The skeleton's new root.</returns>
    public static Transform NameAsRealism(SceneObject model, string prefix)
    {
        Animator rig = model.Get<Animator>()!;
        Transform root = InsertAbove(rig.GetBone(HumanoidBone.Hips)!, "root", share: 0);
        InsertAbove(rig.GetBone(HumanoidBone.Chest)!, "Spine1", share: 0.5f);
        InsertAbove(rig.GetBone(HumanoidBone.Head)!, "Neck1", share: 0.5f);
        // Renaming follows the insertions, so the new links get the prefix too.
        foreach (Transform bone in root.SelfAndDescendants())
        {
            bone.Owner.Name = prefix + Regex.Replace(bone.Name, string.Join('|', RealismNames.Keys), found => RealismNames[found.Value]);
        }

        return root;
    }

    private static Transform InsertAbove(Transform bone, string name, float share)
    {
        Transform link = new SceneObject(name, bone.Parent).Transform;
        // Read before the bone moves under the link, while its position is still relative to the
        // old parent: share 0.5 turns (0, 0.2, 0) into (0, 0.1, 0).
        link.LocalPosition = bone.LocalPosition * share;
        bone.SetParent(link);
        return link;
    }
}
