/*
 * Checks two things that renderers work out on demand: their own copies of shared materials, and
 * skinned vertex positions. Both tests build objects in one headless host and read the results
 * directly, without drawing a frame.
 */
namespace Velto.Engine.Tests;

public sealed class RendererTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Fact]
    public void A_renderer_copies_a_shared_material_once_and_a_clone_copies_it_again()
    {
        var shared = new Material(Shader.MToon) { Name = "Hair" };
        MeshRenderer renderer = Primitives.Create(Primitives.Cube, shared).Get<MeshRenderer>()!;

        // Reading Material makes the renderer's own copy, so the shared material stays white. The
        // clone copies again when it is read, so turning it green leaves this one red.
        renderer.Material.Color = Color.Red;
        renderer.Owner.Clone().Get<MeshRenderer>()!.Material.Color = Color.Green;

        Assert.Same(renderer.Material, renderer.Materials[0]);
        Assert.Equal(("Hair (Instance)", Color.Red, Color.White), (renderer.SharedMaterial!.Name, renderer.Material.Color, shared.Color));
    }

    [Fact]
    public void Morphs_apply_before_bones_are_blended_and_an_unchanged_pose_is_not_worked_out_again()
    {
        var mesh = new Mesh
        {
            Positions = [new Vector3(1, 1, 0)],
            BoneWeights = [new BoneWeight(0, 1, 0, 0, new Vector4(0.75f, 0.25f, 0, 0))],
            BindPoses = [Matrix4x4.Identity, Matrix4x4.CreateTranslation(0, -1, 0)],
        };
        mesh.AddMorph(Morph.FromDense("reach", [Vector3.UnitX], []));
        Transform elbow = new SceneObject("Elbow").Transform;
        (elbow.Position, elbow.Rotation) = (Vector3.UnitY, Quaternion.Euler(0, 0, 90));
        SkinnedMeshRenderer skin = new SceneObject("Arm").Add<SkinnedMeshRenderer>();
        (skin.Mesh, skin.Bones) = (mesh, [new SceneObject("Shoulder").Transform, elbow]);

        // A weight of 300 means three times the morph's offset, so x goes from 1 to 4. The blend
        // is then 0.75 * (4, 1) + 0.25 * (0, 5) = (3, 2). Blending before morphing would give
        // (3.75, 1.25).
        skin.SetMorphWeight(0, 300);

        // Morphed to (4, 1); the elbow alone would carry that to (0, 5).
        Assert.True(Vector3.Distance(new Vector3(3, 2, 0), skin.Pose()!.Positions[0]) < 1e-5f);
        Assert.Equal(skin.Pose()!.Version, skin.Pose()!.Version);
    }
}
