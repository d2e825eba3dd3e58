using System.Text.Json.Nodes;
using Velto.Vrm;

namespace Velto.Testing;

/// <summary>
/// The least of a VRM model, as a file to add to. Its bones are named as in <see cref="Skeletons"/> and have tilted axes. "Face" is a
/// textured triangle on the head with the morphs "A" and "E"; "Hair", "HairMiddle" and "HairTip" hang behind it;
/// "Twist" is by the left hand.
/// </summary>
public static class TinyVrm
{
    /// <summary>A VRM 1.0 file in which the vowels aa and ee move the two morphs.</summary>
    public static GlbFile Create()
    {
        GlbFile file = Write(facing: 0);
        foreach (HumanoidBone bone in HumanoidBones.ParentsFirst)
        {
            string name = NameOf(bone).Replace("ThumbProximal", "ThumbMetacarpal").Replace("ThumbIntermediate", "ThumbProximal");
            file.Set($"extensions/VRMC_vrm/humanoid/humanBones/{name}/node", $"{file.Node(bone.ToString())}");
        }

        return file
            .Set("extensions/VRMC_vrm/expressions/preset/aa/morphTargetBinds", $"[{{'node':{file.Node("Face")},'index':0,'weight':1}}]")
            .Set("extensions/VRMC_vrm/expressions/preset/ee/morphTargetBinds", $"[{{'node':{file.Node("Face")},'index':1,'weight':0.5}}]")
            .Set("materials/0/extensions/VRMC_materials_mtoon", "{}");
    }

    /// <summary>The same model as a VRM 0.x file, without expressions.</summary>
    public static GlbFile CreateOld()
    {
        GlbFile file = Write(facing: 180).Set("extensions/VRM/humanoid/humanBones", "[]");
        foreach (HumanoidBone bone in HumanoidBones.ParentsFirst)
        {
            file.Set("extensions/VRM/humanoid/humanBones/+", $"{{'bone':'{NameOf(bone)}','node':{file.Node(bone.ToString())}}}");
        }

        return file;
    }

    private static string NameOf(HumanoidBone bone) => char.ToLowerInvariant(bone.ToString()[0]) + bone.ToString()[1..];

    private static GlbFile Write(float facing)
    {
        Animator rig = Skeletons.Build(axes: Quaternion.Euler(30, 90, -50));
        Transform head = rig.GetBone(HumanoidBone.Head)!;
        Hang("HairTip", Hang("HairMiddle", Hang("Hair", head, new(0, 0, -0.1f)), new(0, -0.1f, 0)), new(0, -0.1f, 0));
        Hang("Twist", rig.GetBone(HumanoidBone.LeftLowerArm)!, new(-0.1f, 0, 0));
        SceneObject face = Face(head);
        rig.Transform.LocalEulerAngles = new Vector3(0, facing, 0);
        rig.DestroyNow();

        var file = new GlbFile(PackageWriter.Write(rig.Owner, face));
        rig.Owner.DestroyNow();
        face.DestroyNow();
        foreach (JsonNode? entry in file.At("nodes").AsArray().Concat(file.At("materials").AsArray()))
        {
            entry!.AsObject().Remove("extras");
        }

        return file;
    }

    private static Transform Hang(string name, Transform parent, Vector3 offset)
    {
        Transform node = new SceneObject(name, parent).Transform;
        node.SetPositionAndRotation(parent.Position + offset, Quaternion.Identity);
        return node;
    }

    private static SceneObject Face(Transform head)
    {
        var mesh = new Mesh
        {
            Positions = [new(0, 1.4f, 0.1f), new(0.1f, 1.4f, 0.1f), new(0, 1.6f, 0.1f)],
            Uvs = [Vector2.Zero, Vector2.UnitX, Vector2.UnitY],
            SubMeshes = [[0, 1, 2]],
            BoneWeights = [new(0), new(0), new(0)],
            BindPoses = [head.WorldToLocal],
        };
        mesh.AddMorph(new Morph("A", [0], [new(0, -0.05f, 0)], []));
        mesh.AddMorph(new Morph("E", [1], [new(0.05f, 0, 0)], []));
        var skin = new Material(Shader.Unlit) { Name = "Skin", MainTexture = Texture2D.Solid(Color.Red, 2, 2) };
        return new SceneObject("Face")
            .Add<SkinnedMeshRenderer>(made => (made.Mesh, made.Bones, made.SharedMaterial) = (mesh, [head], skin)).Owner;
    }
}
