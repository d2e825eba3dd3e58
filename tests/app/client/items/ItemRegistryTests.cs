/*
 * Checks what the item registry accepts and how it finds things again. The first test builds a
 * register function for the kind of item under test, which adds a folder and returns the path the
 * registry then holds, and runs the same checks on a good folder and a damaged copy. The second
 * test looks up preset motions and special expressions, which treat an unknown name differently.
 * KnapsackManager is static, so the constructor calls its Setup before each test.
 */
using Velto.Business.Knapsack;
using Velto.Drive;
using static Velto.Client.Tests.ItemStage;

namespace Velto.Client.Tests;

public sealed class ItemRegistryTests : IDisposable
{
    private readonly HeadlessHost _host = new();
    private readonly TempFolder _folder = new();

    /// <summary>
    /// Field initialisers run before this body, so the host exists by the time the registry is set
    /// up.
    /// </summary>
    public ItemRegistryTests() => KnapsackManager.Setup();

    public void Dispose()
    {
        _host.Dispose();
        _folder.Dispose();
    }

    [Theory]
    [InlineData("HandHandle/radish", "HandleTransform/Male.txt", null)]
    [InlineData("HandHandle/radish", "HandleTransform/Female.txt", """{"LeftPos":{"X":1}}""")]
    [InlineData("Accessories/Head/glasses", "Info/Transform.txt", null)]
    [InlineData("Accessories/Head/glasses", "Info/TransformMale.txt", "{")]
    [InlineData("BodyDepends/moto", "BodyDependTransform/Male.txt", "")]
    [InlineData("Pet/pet_lion", "Info/Animation.txt", "null")]
    public void A_bad_folder_or_name_registers_nothing_and_the_first_good_folder_wins(string item, string file, string? content)
    {
        string good = $"{Application.ResourceFolder}/{item}", bad = CopyOf(item, _folder);
        Replace(Path.Combine(bad, file), content);
        // The first part of the path picks the kind: "Accessories/Head/glasses" gives
        // "Accessories", and the pet takes the default branch. Adding is paired with looking up so
        // that the checks below can treat the kinds alike.
        Func<string, string, string> register = item.Split('/')[0] switch
        {
            "HandHandle" => Then(
                (name, path) => KnapsackManager.AddHandHandle(name, path, 0, false, false),
                name => KnapsackManager.GetHandHandle(name)!.BasePath),
            "Accessories" => Then(KnapsackManager.AddAccessories, name => KnapsackManager.GetAccessories(name).BasePath),
            "BodyDepends" => Then(KnapsackManager.AddBodyDepend, name => KnapsackManager.GetBodyDependInfo(name).BasePath),
            _ => Then(KnapsackManager.AddPet, name => KnapsackManager.GetPetInfo(name)!.BasePath),
        };

        // The folder is good here, so the refusal is down to the name: dots and separators could
        // lead out of a folder.
        Assert.All(["..", ".", "../x", @"a\b"], name => Assert.Throws<InvalidDataException>(() => register(name, good)));
        // The type of exception depends on the damage, so IsBadFile judges it. The same name is
        // used for the good folder next, which works only if this attempt registered nothing.
        Assert.True(ItemFaults.IsBadFile(Assert.ThrowsAny<Exception>(() => register("x", bad))));
        // The calls run from left to right. The second gets the damaged folder, yet it must
        // neither throw nor replace the path of the first.
        Assert.Equal([good, good], [register("x", good), register("x", bad)]);

        static Func<string, string, string> Then(Action<string, string> add, Func<string, string> basePath) => (name, path) =>
        {
            add(name, path);
            return basePath(name);
        };
    }

    [Fact]
    public void Motions_go_by_type_and_expressions_by_names_of_any_case()
    {
        KnapsackManager.LoadTestPresetMotionRes();
        KnapsackManager.LoadTestSpecialExpressionRes();
        KnapsackManager.AddPresetMotion(2, "Odd", "");

        Assert.Equal("Singing", KnapsackManager.GetPresetMotion("Singing").MotionKeyword);
        // The keyword of this motion is the path of an existing file, while that of Singing is a
        // plain name.
        Assert.True(File.Exists(KnapsackManager.GetPresetMotion("AiNi").MotionKeyword));
        // The entry was added with type 2 and cannot be looked up as a preset. A missing motion
        // throws, whereas a missing expression gives null.
        Assert.Throws<KeyNotFoundException>(() => KnapsackManager.GetPresetMotion("Odd"));
        Assert.True(KnapsackManager.GetSpecialExpression("VEIN MARKS") is { VfxName: "vein marks" } vein && File.Exists(vein.VfxFile));
        Assert.True(KnapsackManager.GetSpecialExpression("playful") is { VfxName: "", VfxFile: "" });
        Assert.Null(KnapsackManager.GetSpecialExpression("wink"));
    }
}
