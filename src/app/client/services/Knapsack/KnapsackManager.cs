using Velto.Drive;

namespace Velto.Business.Knapsack;

/// <summary>
/// The items that an avatar can use, by name. Adding one reads its folder once. An unusable name or a missing or damaged file fails
/// with an exception that <see cref="ItemFaults.IsBadFile"/> knows, and registers nothing. Main thread only.
/// </summary>
public sealed partial class KnapsackManager : MonoBusinessSingleton<KnapsackManager>
{
    private static KnapsackManager _this = null!;

    private readonly PresetMotionManager _presetMotionManager = new();
    private readonly HandHandleManager _handHandleManager = new();
    private readonly SpecialExpressionManager _specialExpressionManager = new();
    private readonly AccessoriesManager _accessoriesManager = new();
    private readonly BodyDependManager _bodyDependManager = new();
    private readonly PetManager _petManager = new();

    public static void Setup()
    {
        _this = GetInstance();
        _this.ModuleName = "Knapsack";
        _this.InstallModule();
    }

    public static void Uninstall()
    {
        _this.ModuleGo?.DestroyNow();
        _this.UninstallModule();
    }

    public static void AddPresetMotion(int type, string motionName, string filePath) =>
        _this._presetMotionManager.AddPresetMotion(type, motionName, filePath);

    /// <exception cref="KeyNotFoundException">The name is not registered.</exception>
    public static PresetMotionInfo GetPresetMotion(string motionName) => _this._presetMotionManager.GetPresetMotion(motionName);

    public static void AddHandHandle(string name, string basePath, int lockArmType, bool isBothHands, bool hasSpringBone) =>
        _this._handHandleManager.AddHandHandle(name, basePath, lockArmType, isBothHands, hasSpringBone);

    public static HandHandleInfo? GetHandHandle(string name) => _this._handHandleManager.GetHandHandle(name);

    public static void AddSpecialExpression(string expressionName, string expressionFile, string vfxName, string vfxFile) =>
        _this._specialExpressionManager.AddSpecialExpression(expressionName, expressionFile, vfxName, vfxFile);

    public static SpecialExpressionInfo? GetSpecialExpression(string expressionName) =>
        _this._specialExpressionManager.GetSpecialExpression(expressionName);

    public static void AddAccessories(string name, string basePath) => _this._accessoriesManager.AddAccessories(name, basePath);

    /// <exception cref="KeyNotFoundException">The name is not registered.</exception>
    public static AccessoriesInfo GetAccessories(string name) => _this._accessoriesManager.GetAccessories(name);

    public static void AddBodyDepend(string name, string basePath) => _this._bodyDependManager.AddBodyDepend(name, basePath);

    /// <exception cref="KeyNotFoundException">The name is not registered.</exception>
    public static BodyDependInfo GetBodyDependInfo(string name) => _this._bodyDependManager.GetBodyDepend(name);

    public static void AddPet(string name, string basePath) => _this._petManager.AddPet(name, basePath);

    public static PetInfo? GetPetInfo(string name) => _this._petManager.GetPet(name);
}
