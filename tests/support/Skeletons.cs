using static Velto.Engine.HumanoidBone;

namespace Velto.Testing;

/// <summary>Bare humanoids in T-pose for tests of what moves them.</summary>
public static class Skeletons
{
    /// <summary>A skeleton whose objects are named after their bones, with the hips 0.9 x size above the floor.</summary>
    /// <param name="axes">The rest rotation of every bone in the root's space.</param>
    /// <param name="without">Bones that stay as plain objects between the others.</param>
    public static Animator Build(float size = 1, Quaternion? axes = null, params HumanoidBone[] without)
    {
        var root = new SceneObject("Model");
        var bones = new Dictionary<HumanoidBone, Transform>();
        foreach (HumanoidBone bone in HumanoidBones.ParentsFirst)
        {
            Transform parent = HumanoidBones.ParentOf(bone) is { } above ? bones[above] : root.Transform;
            bones[bone] = new SceneObject(bone.ToString(), parent).Transform;
            bones[bone].SetPositionAndRotation(parent.Position + Offset(bone) * size, axes ?? Quaternion.Identity);
        }

        return root.Add<Animator>(animator => animator.Bind(bones.ExceptBy(without, pair => pair.Key).ToDictionary()));
    }

    private static Vector3 Offset(HumanoidBone bone)
    {
        float side = bone.ToString().StartsWith("Left", StringComparison.Ordinal) ? -1 : 1;
        return bone switch
        {
            Hips => new(0, 0.9f, 0),
            Spine or Chest or UpperChest or Neck or Head => new(0, 0.1f, 0),
            Jaw => new(0, 0, 0.03f),
            LeftEye or RightEye => new(side * 0.03f, 0.06f, 0.05f),
            LeftUpperLeg or RightUpperLeg => new(side * 0.08f, -0.04f, 0),
            LeftLowerLeg or RightLowerLeg or LeftFoot or RightFoot => new(0, -0.39f, 0),
            LeftToes or RightToes => new(0, -0.06f, 0.1f),
            LeftShoulder or RightShoulder or LeftUpperArm or RightUpperArm => new(side * 0.07f, 0.03f, 0),
            LeftLowerArm or RightLowerArm or LeftHand or RightHand => new(side * 0.23f, 0, 0),
            _ => new(side * 0.03f, 0, 0),
        };
    }
}
