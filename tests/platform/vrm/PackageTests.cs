/*
 * Writes scene objects into packages, opens them again and compares the copies with what was
 * written, by photograph or by component values. Lamp builds the object for the picture tests;
 * Furnished adds a rig whose components refer to each other and returns only bytes, which
 * HostileFileTests also damages. Each test has its own headless host and temporary folder, because
 * xUnit makes a new instance of the class for each test.
 */
using Velto.Rendering;

namespace Velto.Vrm.Tests;

public sealed class PackageTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly TempFolder _folder = new();

    public void Dispose()
    {
        _host.Dispose();
        _folder.Dispose();
    }

    [Fact]
    public void A_template_looks_as_the_objects_it_was_written_from_even_after_unloading()
    {
        SceneObject original = Lamp();
        Texture2D before = Photograph();
        PackageWriter.Save(_folder.File("lamp"), new SceneObject("Other"), original);
        original.DestroyNow();
        // Guards the comparison below: if the lamp were out of view, two empty pictures would
        // match and prove nothing.
        Assert.True(Difference(before, Photograph()) > 0.02f, "the lamp was in the picture");

        Package package = Package.Open(_folder.File("lamp"));
        // The template is taken before the package is disposed and must still instantiate
        // afterwards, so it may not depend on the open package.
        PackageTemplate template = package.Find("lamp")!;
        package.Dispose();
        template.Instantiate();

        new ContactSheet(2).Add("written", before).Add("read", Photograph()).Save(Artifacts.File("sheets/package.png"));
        Assert.InRange(Difference(before, Photograph()), 0, 0.0005f);
        Assert.Null(package.Find("Lamp"));
    }

    [Fact]
    public void Components_come_back_with_their_values_and_point_into_their_own_copy()
    {
        PackageTemplate template = Package.Open(Furnished(), "").Find("Model")!;
        // This first copy stays in the scene, so a reference in the second copy that leads to the
        // wrong objects has somewhere wrong to lead and is caught.
        template.Instantiate();

        SceneObject copy = template.Instantiate(new SceneObject("Holder").Transform);

        SceneObject head = copy.Get<Animator>()!.GetBone(HumanoidBone.Head)!.Owner;
        Assert.True(copy.Get<Animator>()!.HasValidRig && head.Transform.IsWithin(copy.Transform));
        CapsuleCollider capsule = head.Get<CapsuleCollider>()!;
        Assert.Equal((new Vector3(1, 2, 3), CapsuleAxis.Z, false), (capsule.Center, capsule.Axis, capsule.Enabled));
        Assert.Equal((Layers.Head, "Gift", false), (head.Layer, head.Tag, head.ActiveSelf));
        Spring spring = Assert.Single(copy.Get<SpringSet>()!.Springs);
        // Furnished gives the head two colliders and puts only the second in the group, so a
        // reference restored by type alone would find index 0 and fail here.
        Assert.Same(head.GetAll<SpringCollider>()[1], Assert.Single(spring.ColliderGroups[0].Colliders));
        Assert.Equal([head, head.Transform.Find("Jaw")!.Owner], spring.Joints.Select(joint => joint.Owner));
    }

    [Fact]
    public void Another_layer_can_add_a_kind_and_unknown_kinds_are_left_out()
    {
        SceneObject lamp = Lamp();
        lamp.Add<Dimmer>(made => (made.Levels, made.Shade) = ([0.25f, 1], lamp.GetInChildren<SkinnedMeshRenderer>()));
        // Must run before Register below: a component of an unregistered kind makes writing fail
        // with its name, not vanish silently.
        Assert.Contains("Dimmer", Assert.Throws<InvalidOperationException>(() => PackageWriter.Write(lamp)).Message);
        // One callback serves both directions. It hands over each current value and stores what
        // comes back, so a field needs a single line for writing and reading.
        PackageComponents.Register<Dimmer>("dimmer", (dimmer, fields) =>
        {
            dimmer.Levels = fields.Value("levels", dimmer.Levels);
            dimmer.Shade = fields.Component("shade", dimmer.Shade);
        });
        GlbFile file = new GlbFile(PackageWriter.Write(lamp)).Set("nodes/0/extras/velto/components/+", "{'kind':'Velto.Engine.Camera'}");

        SceneObject copy = Package.Open(file.ToBytes(), "").Templates[0].Instantiate();

        // Single shows that the unknown kind added nothing. The text was recorded in OnCreate, so
        // both the levels and the reference to the shade were already set by then.
        Assert.Equal("Shade 0.25 1", Assert.IsType<Dimmer>(Assert.Single(copy.Components)).SeenAtCreation);
        Assert.True(_host.Logged("unknown kind"));
    }

    [Fact]
    public void Resources_make_built_in_packages_and_models_by_path()
    {
        _host.Profile.ResourceFolder = _folder.Path;
        Directory.CreateDirectory(_folder.File("Avatar"));
        // The light is listed in the extras of the scene, not of a node, and is expected on the
        // avatar's root object.
        GlbFile model = TinyVrm.Create().Set("scenes/0/extras/velto/components", "[{'kind':'light','intensity':3}]");
        File.WriteAllBytes(_folder.File("Avatar/Tiny.vrm"), model.ToBytes());
        PackageWriter.Save(_folder.File("Lamp.glb"), Lamp());
        Package.ServeResources();

        // Resource paths carry no extension: this one finds Avatar/Tiny.vrm, and "Lamp" below
        // finds Lamp.glb.
        SceneObject avatar = Resources.Instantiate("Avatar/Tiny")!;

        Assert.Equal(("Tiny", 3), (avatar.Get<VrmInstance>()!.Owner.Name, avatar.Get<Light>()!.Intensity));
        Assert.NotNull(Resources.Instantiate("Lamp")!.GetInChildren<MeshRenderer>());
    }

    /// <summary>A package that uses meshes, materials and most kinds of component.</summary>
    internal static byte[] Furnished()
    {
        Animator rig = Skeletons.Build();
        SceneObject head = rig.GetBone(HumanoidBone.Head)!.Owner, lamp = Lamp();
        (head.Layer, head.Tag) = (Layers.Head, "Gift");
        head.SetActive(false);
        head.Add<CapsuleCollider>(made => (made.Center, made.Axis, made.Enabled) = (new Vector3(1, 2, 3), CapsuleAxis.Z, false));
        head.Add<SpringCollider>();
        rig.Owner.Add<SpringSet>().Springs.Add(new Spring
        {
            Joints = { head.Add<SpringJoint>(), rig.GetBone(HumanoidBone.Jaw)!.Owner.Add<SpringJoint>() },
            ColliderGroups = { rig.Owner.Add<SpringColliderGroup>(group => group.Colliders.Add(head.Add<SpringCollider>())) },
        });
        byte[] file = PackageWriter.Write(rig.Owner, lamp);
        // The sources go before the bytes are returned, so callers that search the scene or check
        // that it is empty meet only what they load themselves.
        Array.ForEach([rig.Owner, lamp], each => each.DestroyNow());
        return file;
    }

    // Lopsided in every axis and in its picture, so that any mirroring shows.
    private static SceneObject Lamp()
    {
        var lamp = new SceneObject("Lamp");
        var picture = new Texture2D(2, 2) { Filter = TextureFilter.Nearest, WrapU = TextureWrap.Mirror };
        picture.SetPixels([Color.Red, Color.Green, Color.Blue, Color.Yellow]);
        var paint = new Material(Shader.MToon) { MainTexture = picture, Color = new Color(1, 0.8f, 0.6f) };
        paint.SetUvTransform(MaterialKeys.MainTexture, new Vector2(1.5f, 1), new Vector2(0.1f, 0));

        Transform foot = new SceneObject("Foot", lamp.Transform)
            .Add<MeshRenderer>(made => (made.Mesh, made.SharedMaterial) = (Primitives.Cube, paint)).Transform;
        (foot.LocalPosition, foot.LocalEulerAngles, foot.LocalScale) = (new(0.5f, -0.3f, 0.1f), new(20, 30, 40), new(0.9f, 0.5f, 0.7f));

        // Copied because Foot draws the shared cube, which the weights, colours and morph below
        // would otherwise change too.
        Mesh mesh = Primitives.Cube.Copy();
        // Every vertex hangs on bone 0, which is Foot, so the shade follows another object's
        // transform through the bind pose and the picture shows whether bones and bind poses
        // survive.
        mesh.BoneWeights = Array.ConvertAll(mesh.Positions, _ => new BoneWeight(0));
        mesh.BindPoses = [Matrix4x4.CreateTranslation(-0.6f, 1.5f, 0)];
        mesh.Colors = Array.ConvertAll(mesh.Positions, corner => corner.X > 0 ? Color.Grey : Color.Green);
        mesh.AddMorph(Morph.FromDense("Lean", Array.ConvertAll(mesh.Positions, corner => Vector3.Right * corner.Y), [], fullWeight: 50));
        SkinnedMeshRenderer shade = new SceneObject("Shade", lamp.Transform).Add<SkinnedMeshRenderer>();
        (shade.Mesh, shade.Bones, shade.SharedMaterial) = (mesh, [foot], new Material(Shader.Standard));
        // Half of the morph's full weight of 50, so a corner at height y leans right by y / 2. A
        // reader that lost the full weight would show another lean.
        shade.SetMorphWeight(0, 25);
        return lamp;
    }

    private static Texture2D Photograph() => Studio.Current.Photograph(Vector3.Zero, 3, 20, 10, 128, 128);

    /// <summary>
    /// Mean distance between the colour vectors of matching pixels, 0 for equal pictures. Zip stops
    /// at the shorter list, so both pictures must have the same size, as Photograph ensures with
    /// its fixed 128 by 128.
    /// </summary>
    private static float Difference(Texture2D a, Texture2D b) =>
        a.GetPixels().Zip(b.GetPixels()).Average(pair => Vector4.Distance(pair.First.ToVector(), pair.Second.ToVector()));

    private sealed class Dimmer : Component
    {
        public float[] Levels { get; set; } = [];

        public SkinnedMeshRenderer? Shade { get; set; }

        public string SeenAtCreation { get; private set; } = "";

        /// <summary>
        /// Keeps what the properties held at creation, since reading them later could not tell
        /// whether they were set in time.
        /// </summary>
        protected override void OnCreate() => SeenAtCreation = $"{Shade?.Owner.Name} {string.Join(' ', Levels)}";
    }
}
