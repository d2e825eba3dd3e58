using System.Runtime.InteropServices;
using static Velto.Engine.HumanoidBone;

namespace Velto.Vrm.Tests;

public sealed class ImportTests : IDisposable
{
    private const string Primitive = "meshes/0/primitives/0";

    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData(false)]
    [InlineData(true)]
    public void Both_versions_end_in_the_same_axes_with_the_same_thumbs(bool old)
    {
        VrmInstance model = Load(old ? TinyVrm.CreateOld() : TinyVrm.Create());

        Near.Equal(new Vector3(-0.6f, 1.26f, 0), model.GetBone(LeftHand)!.Position);
        Near.Equal(new Vector3(0.03f, 1.46f, 0.05f), model.GetBone(RightEye)!.Position);
        Near.Equal(new Vector3(0.1f, 1.4f, 0.1f), Face(model).Pose()!.Positions[1]);
        Near.Equal(Vector3.Forward, Face(model).Pose()!.Normals[0].Normalized);
        Assert.All(HumanoidBones.ParentsFirst, bone => Assert.Equal(bone.ToString(), model.GetBone(bone)!.Name));
        Assert.Equal(["A", "E"], Face(model).Mesh!.Morphs.Select(morph => morph.Name));
    }

    [Fact]
    public void Strided_normalised_and_sparse_accessors_are_unpacked()
    {
        GlbFile file = TinyVrm.Create();
        int uvs = file.AddView([255, 0, 9, 9, 0, 255, 9, 9, 51, 51], stride: 4);
        int places = file.AddView([2]), values = file.AddView(MemoryMarshal.AsBytes([1f, 2f, 3f]));
        file.Set($"accessors/{file.At($"{Primitive}/attributes/TEXCOORD_0")}",
            $"{{'bufferView':{uvs},'componentType':5121,'normalized':true,'count':3,'type':'VEC2'}}");
        file.Set($"accessors/{file.At($"{Primitive}/targets/0/POSITION")}", "{'componentType':5126,'count':3,'type':'VEC3','sparse':"
            + $"{{'count':1,'indices':{{'bufferView':{places},'componentType':5121}},'values':{{'bufferView':{values}}}}}}}");
        file.Set($"{Primitive}/targets/0/NORMAL", "-1");

        Mesh mesh = Face(Load(file)).Mesh!;

        Assert.Equal([new(1, 1), new(0, 0), new(0.2f, 0.8f)], mesh.Uvs, (a, b) => Vector2.Distance(a, b) < 1e-5f);
        Assert.Equal([Vector3.Zero, Vector3.Zero, new Vector3(-1, 2, 3)], mesh.Morphs[0].DensePositions(3));
    }

    [Fact]
    public void Primitives_become_sub_meshes_that_share_vertices_where_the_file_does()
    {
        GlbFile file = TinyVrm.Create();
        file.Set("materials/+", "{'name':'Skin'}").Set("meshes/0/primitives/+", file.At(Primitive).ToJsonString());
        file.Set("meshes/0/primitives/1/material", "1");
        string position = file.At($"{Primitive}/attributes/POSITION").ToString();
        string delta = file.At($"{Primitive}/targets/1/POSITION").ToString();
        file.Set("meshes/0/primitives/+", $"{{'mode':6,'attributes':{{'POSITION':{position}}},'targets':[{{'POSITION':{delta}}}]}}");

        SkinnedMeshRenderer face = Face(Load(file));

        Assert.Equal([[0, 1, 2], [0, 1, 2], [3, 5, 4]], face.Mesh!.SubMeshes);
        Assert.Equal([0, 4], face.Mesh.Morphs[0].Vertices);
        Assert.Equal(["Skin", "Skin_1", "Default"], face.SharedMaterials.Select(material => material!.Name));
    }

    [Fact]
    public void MToon_values_arrive_in_the_engines_colours_and_coordinates()
    {
        GlbFile file = TinyVrm.Create().Set("materials/0/alphaMode", "'BLEND'").Set("materials/0/doubleSided", "true")
            .Set("materials/0/pbrMetallicRoughness/baseColorTexture/extensions/KHR_texture_transform",
                "{'offset':[0.5,0],'scale':[0.25,0.25]}")
            .Set("materials/0/extensions/VRMC_materials_mtoon",
                "{'shadeColorFactor':[0.214,0,1],'transparentWithZWrite':true,'renderQueueOffsetNumber':3,"
                + "'outlineWidthMode':'screenCoordinates'}");

        Material material = Face(Load(file)).SharedMaterial!;

        Near.Equal(new Color(0.5f, 0, 1), material.GetColor("_ShadeColor"));
        Assert.Equal((Shader.MToon, 2504, 0, 2),
            (material.Shader, material.RenderQueue, material.GetInt("_M_CullMode"), material.GetInt("_OutlineWidthMode")));

        // The top left corner of the surface shows the top of the picture, halfway across.
        Assert.Equal(new Vector2(0.5f, 1), Vector2.Transform(new Vector2(0, 1), material.GetUvTransform("_MainTex")));
        Assert.Equal(new Vector2(0.75f, 0.75f), Vector2.Transform(new Vector2(1, 0), material.GetUvTransform("_MainTex")));
    }

    [Fact]
    public void Old_materials_and_expressions_are_migrated()
    {
        GlbFile file = TinyVrm.CreateOld()
            .Set("extensions/VRM/meta/texture", "0")
            .Set("extensions/VRM/materialProperties", "[{'shader':'VRM/MToon','textureProperties':{'_MainTex':0},'floatProperties':"
                + "{'_BlendMode':1,'_ShadeShift':-0.2,'_ShadeToony':0.5,'_OutlineWidthMode':1,'_OutlineWidth':0.2}}]")
            .Set("extensions/VRM/blendShapeMaster/blendShapeGroups",
                "[{'name':'Joy','presetName':'joy','binds':[{'mesh':0,'index':1,'weight':60},"
                + "{'mesh':0,'index':7,'weight':100}],"
                + "'materialValues':[{'materialName':'Skin','propertyName':'_Color','targetValue':[0,1,0,1]}]}]");
        VrmInstance model = Load(file);
        Material material = Face(model).SharedMaterial!;

        model.Expressions.SetWeight(ExpressionPreset.Happy, 1);
        model.Step();

        Assert.Equal((Shader.MToon, 2450), (material.Shader, material.RenderQueue));
        Assert.Same(material.MainTexture, material.GetTexture("_ShadeTex"));
        Near.Equal(new Vector3(-0.1f, 0.7f, 0.002f),
            new(material.GetFloat("_ShadingShift"), material.GetFloat("_ShadingToony"), material.GetFloat("_OutlineWidth")), 1e-5f);
        Assert.Equal(60, Face(model).GetMorphWeight(1), 3);
        Near.Equal(Color.Green, Face(model).SharedMaterial!.Color);
        Near.Equal(Color.Red, model.Thumbnail!.GetPixel(0, 0));
    }

    [Fact]
    public void An_old_spring_tree_becomes_chains_with_tips()
    {
        GlbFile file = TinyVrm.CreateOld().Set("nodes/+", "{'name':'Lock','translation':[0.1,0,0]}");
        file.Set($"nodes/{file.Node("Hair")}/children/+", $"{file.Node("Lock")}")
            .Set("extensions/VRM/secondaryAnimation/colliderGroups",
                $"[{{'node':{file.Node("Head")},'colliders':[{{'offset':{{'z':0.2}},'radius':0.1}}]}}]")
            .Set("extensions/VRM/secondaryAnimation/boneGroups",
                $"[{{'stiffiness':3,'bones':[{file.Node("Hair")},{file.Node("HairMiddle")}],'colliderGroups':[0,5],'center':-1}}]");

        VrmInstance model = Load(file);

        Assert.Equal(
            ["Hair HairMiddle HairTip HairTip_end", "Lock Lock_end"],
            model.Springs.Select(spring => string.Join(' ', spring.Joints.Select(joint => joint.Owner.Name))));
        Near.Equal(new Vector3(0, 1.13f, -0.1f), model.Springs[0].Joints[^1].Transform.Position);
        Assert.Equal(3, model.Springs[1].Joints[0].Stiffness);
        Assert.Equal(new Vector3(0, 0, 0.2f), Assert.Single(model.Springs[0].ColliderGroups).Colliders[0].Offset);
    }

    [Fact]
    public void Asynchronous_import_decodes_on_another_thread_and_can_leave_the_meshes_hidden()
    {
        using var folder = new TempFolder();
        File.WriteAllBytes(folder.File("tiny.vrm"), TinyVrm.Create().ToBytes());
        var generator = new ThreadSpy();

        VrmInstance model = _host.Await(VrmImporter.LoadAsync(folder.File("tiny.vrm"), new VrmImportOptions(ShowMeshes: false, generator)));

        Assert.False(generator.RanOnMainThread);
        Assert.Equal(("tiny", "Spied", false), (model.Owner.Name, Face(model).SharedMaterial!.Name, Face(model).Enabled));
        model.ShowMeshes();
        Assert.True(Face(model).Enabled);
    }

    internal static VrmInstance Load(GlbFile file) => VrmImporter.Load(file.ToBytes());

    internal static SkinnedMeshRenderer Face(VrmInstance model) => model.Transform.Find("Face")!.Owner.Get<SkinnedMeshRenderer>()!;

    private sealed class ThreadSpy : IMaterialDescriptorGenerator
    {
        public bool RanOnMainThread { get; private set; }

        public MaterialDescriptor Get(GltfData data, int index)
        {
            RanOnMainThread = World.Current.IsMainThread;
            return new MaterialDescriptor("Spied", Shader.Unlit);
        }

        public MaterialDescriptor GetGltfDefault() => GltfMaterials.Default();
    }
}
