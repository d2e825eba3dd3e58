using Velto.Drive;

namespace Velto.Business.Knapsack;

/// <summary>The registered pets.</summary>
public sealed class PetManager : ItemRegistry<PetInfo>
{
    public void AddPet(string name, string basePath) =>
        AddWithModel(name, () => new(name, basePath, ItemFolder.Read<PetInfoJson>(basePath + ItemFolder.PetAnimation)));

    public PetInfo? GetPet(string name) => Find(name);
}
