/*
 * Runs the preview tool through Preview.Run and judges it by its return code and the picture it
 * leaves. Each test case gets its own temporary folder, so Output doesn't exist until a run writes
 * it.
 */
using Velto.Vrm;

namespace Velto.Content.Tests;

public sealed class PreviewTests : IDisposable
{
    private readonly TempFolder _folder = new();

    private string Output => _folder.File("preview.png");

    public void Dispose() => _folder.Dispose();

    [Fact]
    public void Every_template_of_a_package_is_drawn_large_whatever_its_size()
    {
        string file = _folder.File("things");
        // The host serves only to build and save the package, and is disposed before the preview
        // runs.
        using (new HeadlessHost())
        {
            PackageWriter.Save(file, Cube("Crumb", 0.01f, new Color(1, 0, 0, 1)), Cube("House", 20, new Color(0, 1, 0, 1)));
        }

        Assert.Equal(0, Preview.Run(file, Output, "views"));
        Color[] pixels = Texture2D.Decode(File.ReadAllBytes(Output))!.GetPixels();
        // One cube is 2000 times the size of the other, yet each must fill over a fifth of the
        // sheet, which fails if both are drawn at one scale.
        Assert.True(pixels.Count(pixel => pixel is { R: > 0.9f, G: < 0.1f }) > pixels.Length / 5);
        Assert.True(pixels.Count(pixel => pixel is { G: > 0.9f, R: < 0.1f }) > pixels.Length / 5);
    }

    [Fact]
    public void A_model_from_elsewhere_is_drawn_on_every_sheet()
    {
        string model = Samples.File("vrm/v0-zombie.vrm");
        Assert.All(AvatarSheets.ByName.Keys, sheet => Assert.Equal(0, Preview.Run(model, Artifacts.File($"sheets/preview-{sheet}.png"), sheet)));
    }

    [Theory]
    [InlineData("missing", "views", 1)]
    [InlineData("text", "views", 1)]
    [InlineData("text", "nonsense", 2)]
    public void What_cannot_be_drawn_ends_with_a_failure_code_and_no_picture(string file, string sheet, int code)
    {
        // "missing" is never written, so it tests an absent file. The case with both a bad model
        // and an unknown sheet expects 2, so the sheet name decides.
        File.WriteAllText(_folder.File("text"), "This is no model at all.");

        Assert.Equal(code, Preview.Run(_folder.File(file), Output, sheet));
        Assert.False(File.Exists(Output));
    }

    private static SceneObject Cube(string name, float size, Color colour)
    {
        // Unlit keeps the colours pure enough for the 0.9 and 0.1 limits.
        var material = new Material(Shader.Unlit);
        material.SetColor("_Color", colour);
        SceneObject cube = Primitives.Create(Primitives.Cube, material);
        cube.Name = name;
        cube.Transform.LocalScale = new Vector3(size);
        return cube;
    }
}
