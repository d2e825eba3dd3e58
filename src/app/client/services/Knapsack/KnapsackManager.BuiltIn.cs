using Velto.Drive;
using static Velto.Drive.PresetMotion;

namespace Velto.Business.Knapsack;

// Registering the items that come with the app.
public sealed partial class KnapsackManager
{
    private static readonly (string Name, int LockArmType, bool IsBothHands, bool HasSpringBone)[] HeldProps =
    [
        ("radish", HandHandles.LockArmTypeNotSupport, false, false),
        ("tuanshan", HandHandles.LockArmTypeSupport, false, false),
        ("little_lion", HandHandles.LockArmTypeSupport, true, true),
    ];

    private static readonly string[] HipsAccessories =
        ["public_huwei", "huwei", "maowei", "angel_wings", "skeleton_wings", "wings", "weibashizi"];

    private static readonly string[] HeadAccessories =
    [
        "birthdayhat", "tianshiguangquan", "glasses", "headset", "heart_hairpin", "gauze_for_injury", "head_band", "devil_horn",
        "ball_head", "antler", "danshengri", "jiarufensituan", "xiagongju",
    ];

    public static void LoadTestPresetMotionRes()
    {
        Array.ForEach([RumbaDancing, MacacoSide, ShoppingCartDance, Singing], name => AddPresetMotion(TypeFbx, name, ""));
        Array.ForEach(
            [JiNiTaiMei, MoWenGuiQi, AiNi, LianAiXunHuan, JiLeJingTu],
            name => AddPresetMotion(TypeVmd, name, BuiltIn("PresetAction", name) + ItemFolder.BodyMotion));
    }

    public static void LoadTestHandHandlesRes() => Array.ForEach(
        HeldProps,
        prop => AddHandHandle(prop.Name, BuiltIn("HandHandle", prop.Name), prop.LockArmType, prop.IsBothHands, prop.HasSpringBone));

    public static void LoadTestAccessoriesRes()
    {
        Array.ForEach(HipsAccessories, name => AddAccessories(name, BuiltIn("Accessories/Hips", name)));
        Array.ForEach(HeadAccessories, name => AddAccessories(name, BuiltIn("Accessories/Head", name)));
    }

    public static void LoadTestBodyDependsRes() =>
        Array.ForEach(["moto", "game_chair"], name => AddBodyDepend(name, BuiltIn("BodyDepends", name)));

    public static void LoadTestPetRes() => AddPet("pet_lion", BuiltIn("Pet", "pet_lion"));

    /// <summary>Each text file is an expression. Its effect, if any, is the file of the same bare name, in any letter case.</summary>
    public static void LoadTestSpecialExpressionRes()
    {
        string folder = BuiltIn("SpecialExpression", "");
        string[] files = [.. Directory.EnumerateFiles(folder).Order(StringComparer.Ordinal)];
        foreach (string text in files.Where(file => file.EndsWith(".txt", StringComparison.Ordinal)))
        {
            string name = Path.GetFileNameWithoutExtension(text);
            string effect = Array.Find(files, file => Path.GetFileName(file).Equals(name, StringComparison.OrdinalIgnoreCase)) ?? "";
            AddSpecialExpression(name, text, Path.GetFileName(effect), effect);
        }
    }

    private static string BuiltIn(string folder, string name) => $"{Application.ResourceFolder}/{folder}/{name}";
}
