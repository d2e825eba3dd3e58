namespace Velto.Vrm.Tests;

public sealed class HostileFileTests : IDisposable
{
    private readonly HeadlessHost _host = new();

    public void Dispose() => _host.Dispose();

    [Theory]
    [InlineData("nodes/+", "{'children':[1]}", "two parents")]
    [InlineData("nodes/0/children/+", "0", "loop")]
    [InlineData("nodes/0/children/+", "9999", "\"nodes\"")]
    [InlineData("accessors/0/count", "2000000000", "too many")]
    [InlineData("accessors/0/byteOffset", "2147483647", "beyond its end")]
    [InlineData("bufferViews/1/byteOffset", "-4", "beyond its end")]
    [InlineData("accessors/0/count", "2", "index points past")]
    [InlineData("meshes/0/primitives/0/material", "3", "\"materials\"")]
    [InlineData("skins/0/joints", "[]", "bone that its skin")]
    [InlineData("buffers/0/uri", "'SECRET'", "outside itself")]
    [InlineData("images/0", "{'uri':'file://SECRET'}", "outside itself")]
    [InlineData("images/0", "{'uri':'data:image/png;base64,AAAA'}", "cannot be decoded")]
    [InlineData("extensions/VRMC_vrm/humanoid/humanBones/head", "{}", "Head is missing")]
    [InlineData("extensions/VRMC_vrm/humanoid/humanBones/jaw/node", "0", "does not hang from the hips")]
    [InlineData("extensions", "{}", "not a VRM")]
    [InlineData("extensionsRequired", "['KHR_draco_mesh_compression']", "Compressed")]
    public void A_bad_file_fails_with_a_message_and_leaves_nothing(string path, string json, string message)
    {
        // The outside file exists and holds a good picture, so only the refusal to open it can fail the import.
        using var folder = new TempFolder();
        File.WriteAllBytes(folder.File("secret.png"), Texture2D.Solid(Color.White).EncodePng());
        GlbFile file = TinyVrm.Create();
        file.Set(path, json.Replace("SECRET", folder.File("secret.png")));

        Assert.Contains(message, Assert.Throws<ModelFormatException>(() => ImportTests.Load(file)).Message);
        Assert.Null(SceneObject.Find("VRM"));
    }

    [Fact]
    public void A_small_file_cannot_ask_for_endless_memory_or_depth()
    {
        GlbFile morphs = TinyVrm.Create().Set("accessors/+", "{'componentType':5126,'type':'VEC3','count':500000}");
        string zeros = $"{{'POSITION':{morphs.At("accessors").AsArray().Count - 1}}}";
        morphs.Set("meshes/0/primitives/0", $"{{'attributes':{zeros},'targets':[{string.Join(',', Enumerable.Repeat(zeros, 1000))}]}}");

        GlbFile depth = TinyVrm.Create();
        int first = depth.At("nodes").AsArray().Count;
        for (int i = 1; i <= 9000; i++)
        {
            depth.Set("nodes/+", i < 9000 ? $"{{'children':[{first + i}]}}" : "{}");
        }

        GlbFile pixels = TinyVrm.Create();
        int view = pixels.AddView(new Texture2D(2048, 2048).EncodePng());
        for (int i = 1; i <= 60; i++)
        {
            pixels.Set("images/+", $"{{'bufferView':{view}}}").Set("textures/+", $"{{'source':{i}}}");
            pixels.Set("materials/+", $"{{'emissiveTexture':{{'index':{i}}}}}");
        }

        Assert.All([morphs, depth, pixels], file =>
            Assert.Contains("too many", Assert.Throws<ModelFormatException>(() => ImportTests.Load(file)).Message));
    }

    [Theory]
    [InlineData("tiny", 400)]
    [InlineData("package", 300)]
    [InlineData("vrm/v0-churro.vrm", 40)]
    [InlineData("vrm/v1-binary-overrides.vrm", 150)]
    public void A_mutated_file_is_refused_or_works(string source, int rounds)
    {
        byte[] original = source switch
        {
            "tiny" => RuntimeTests.WithHair().ToBytes(),
            "package" => PackageTests.Furnished(),
            _ => File.ReadAllBytes(Samples.File(source)),
        };
        var random = new Random(7);

        int refused =
            Enumerable.Range(0, rounds).Count(round => !Runs(round % 3 == 0 ? Damage(original, random) : Forge(original, random)));

        Assert.InRange(refused, rounds / 10, rounds * 9 / 10);
        Assert.Empty(_host.World.Components<Component>());
    }

    private static byte[] Damage(byte[] original, Random random)
    {
        byte[] file = original[..(random.Next(4) == 0 ? random.Next(original.Length) : original.Length)];
        for (int i = random.Next(4); i >= 0 && file.Length > 0; i--)
        {
            file[random.Next(random.Next(4) == 0 ? Math.Min(24, file.Length) : file.Length)] = (byte)random.Next(256);
        }

        return file;
    }

    private static byte[] Forge(byte[] original, Random random)
    {
        var file = new GlbFile(original);
        Mutation.Forge(file.Json, random);
        return file.ToBytes();
    }

    private bool Runs(byte[] file)
    {
        var stage = new SceneObject("Stage");
        try
        {
            foreach (PackageTemplate template in Package.Open(file, "Mutant").Templates)
            {
                template.Instantiate(stage.Transform).Get<VrmInstance>()?.Expressions.SetWeight(ExpressionPreset.Happy, 1);
            }

            _host.Step(2);
            Array.ForEach(stage.GetAllInChildren<SkinnedMeshRenderer>(), renderer => renderer.Pose());
            return true;
        }
        catch (ModelFormatException)
        {
            return false;
        }
        finally
        {
            stage.DestroyNow();
        }
    }
}
