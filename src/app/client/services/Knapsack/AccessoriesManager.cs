using Velto.Drive;

namespace Velto.Business.Knapsack;

/// <summary>The registered accessories.</summary>
public sealed class AccessoriesManager : ItemRegistry<AccessoriesInfo>
{
    public void AddAccessories(string name, string basePath)
    {
        string male = basePath + ItemFolder.AccessoryTransformMale;
        AddWithModel(name, () => new()
        {
            Name = name,
            BasePath = basePath,
            Transform = Placement(basePath + ItemFolder.AccessoryTransform),
            TransformMale = File.Exists(male) ? Placement(male) : null,
        });
    }

    public AccessoriesInfo GetAccessories(string name) => Require(name);

    private static AccessoriesTransform Placement(string file) => new(ItemFolder.Read<AccessoriesTransformFromJson>(file));
}
