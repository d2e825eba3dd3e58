/*
 * Loads a character model for each case, then checks its pose, its textures and its rendered
 * picture. The test photographs the model at rest, turns the upper arm bone, steps the host and
 * photographs it again. Bone positions prove that the skeleton moved, and the pixels that differ
 * between the two pictures prove that the skin moved with it.
 */
using Velto.Rendering;

namespace Velto.Vrm.Tests;

/// <summary>Other people's files and our own, through the importer and the real renderer.</summary>
public sealed class SampleTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData("v0-churro", true)]
    [InlineData("v0-cool-loops", true)]
    [InlineData("v0-fridge", false)]
    [InlineData("v0-zombie", true)]
    [InlineData("v1-binary-overrides", false)]
    [InlineData("v1-uv-animation", false)]
    [InlineData("girl", true)]
    [InlineData("boy", true)]
    public void A_model_faces_the_camera_is_textured_and_lowers_its_left_arm(string name, bool hasSkinnedArm)
    {
        string file = name is "girl" or "boy" ? BuiltIn.Character(name) : Samples.File($"vrm/{name}.vrm");
        VrmInstance model = _host.Await(VrmImporter.LoadAsync(file));
        Renderer[] renderers = model.Owner.GetAllInChildren<Renderer>();
        // Measured once at rest and reused, so the pictures share one framing and can be compared
        // pixel by pixel.
        Bounds bounds = renderers.Select(renderer => renderer.Bounds).Aggregate((a, b) => a.Union(b));
        Transform shoulder = model.GetBone(HumanoidBone.LeftUpperArm)!, hand = model.GetBone(HumanoidBone.LeftHand)!;
        Assert.True(Vector3.Angle(hand.Position - shoulder.Position, Vector3.Left) < 25, "the left arm lies along -x");
        Assert.Contains(renderers, renderer => renderer.SharedMaterials.Any(material => material!.MainTexture is { Width: > 1 }));
        Texture2D before = Photograph(bounds);

        // The bone is turned through the animator, while the hand and shoulder checked below came
        // from the model, so both must drive the same skeleton.
        model.Owner.Get<Animator>()!.GetBone(HumanoidBone.LeftUpperArm)!.LocalEulerAngles = new Vector3(0, 0, 75);
        _host.Step(30);

        Texture2D after = Photograph(bounds);
        new ContactSheet(3).Add("rest", before).Add("left arm down", after).Add("side", Photograph(bounds, 70))
            .Save(Artifacts.File($"sheets/import-{name}.png"));
        Assert.True(Vector3.Angle(hand.Position - shoulder.Position, Vector3.Down) < 35, "the left arm hangs");
        Assert.True(before.GetPixels().Distinct().Count() > 50, "the picture shows the model");

        // Seen from the front, the model's left is the picture's right.
        int[] changed = [.. before.GetPixels().Zip(after.GetPixels()).Index().Where(each => Differ(each.Item)).Select(each => each.Index)];
        // A pixel's column is its index modulo the width: at 320 wide, the changed columns must
        // average above 176.
        Assert.True(!hasSkinnedArm || changed.Average(pixel => pixel % after.Width) > after.Width * 0.55, "the skin follows the arm");
    }

    private static bool Differ((Color A, Color B) pair) => Vector4.Distance(pair.A.ToVector(), pair.B.ToVector()) > 0.1f;

    private static Texture2D Photograph(Bounds bounds, float yaw = 0) =>
        Studio.Current.Photograph(bounds.Center, 1.15f * Math.Max(bounds.Size.X, bounds.Size.Y), yaw, 0, 320, 320);
}
