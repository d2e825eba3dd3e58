using Velto.Drive;
using static Velto.Drive.EAvatarGender;
using static Velto.Drive.EAvatarStyle;
using static Velto.Drive.EOutfitCategory;

namespace Velto.Business.AvatarLoader;

/// <summary>The catalogue sorted for a chooser, once. Until there is a catalogue the lists are empty.</summary>
public sealed class AvatarOutfitModeData : BaseSingleton<AvatarOutfitModeData>
{
    private ILookup<(int Style, int Gender, int Category), OutfitItemMaterials>? _lists;

    /// <summary>Whether the lists are still to be filled.</summary>
    public bool isLoadData => _lists is null;

    public void Init(OutfitDataMaterials? data) => _lists ??= data?.materials?.ToLookup(each => (each.style, each.gender, each.category));

    public List<OutfitItemMaterials> GetrealismMaleClothList() => ListOf(REALISM, MALE_GENDER, CLOTH_CATEGORY);

    public List<OutfitItemMaterials> GetrealismMaleHairList() => ListOf(REALISM, MALE_GENDER, HAIR_CATEGORY);

    public List<OutfitItemMaterials> GetrealismMaleAccesoryList() => ListOf(REALISM, MALE_GENDER, ACCESSORIES_CATEGORY);

    public List<OutfitItemMaterials> GetrealismFemaleClothList() => ListOf(REALISM, FEMALE_GENDER, CLOTH_CATEGORY);

    public List<OutfitItemMaterials> GetrealismFemaleHairList() => ListOf(REALISM, FEMALE_GENDER, HAIR_CATEGORY);

    public List<OutfitItemMaterials> GetrealismFemaleAccesoryList() => ListOf(REALISM, FEMALE_GENDER, ACCESSORIES_CATEGORY);

    public List<OutfitItemMaterials> GetcartoonMaleClothList() => ListOf(CARTOON, MALE_GENDER, CLOTH_CATEGORY);

    public List<OutfitItemMaterials> GetcartoonMaleHairList() => ListOf(CARTOON, MALE_GENDER, HAIR_CATEGORY);

    public List<OutfitItemMaterials> GetcartoonMaleAccesoryList() => ListOf(CARTOON, MALE_GENDER, ACCESSORIES_CATEGORY);

    public List<OutfitItemMaterials> GetcartoonFemaleClothList() => ListOf(CARTOON, FEMALE_GENDER, CLOTH_CATEGORY);

    public List<OutfitItemMaterials> GetcartoonFemaleHairList()
    {
        List<OutfitItemMaterials> list = ListOf(CARTOON, FEMALE_GENDER, HAIR_CATEGORY);
        Log.Info("ReLoadingModeDataInit=====>5==" + list.Count);
        return list;
    }

    public List<OutfitItemMaterials> GetcartoonFemaleAccesoryList() => ListOf(CARTOON, FEMALE_GENDER, ACCESSORIES_CATEGORY);

    private List<OutfitItemMaterials> ListOf(EAvatarStyle style, EAvatarGender gender, EOutfitCategory category)
    {
        if (isLoadData)
        {
            Init(AvatarOutfitBean.DataOf(AvatarOutfitAssetsManager.GetInstance().GetAllMaterialResult()));
        }

        return [.. _lists?[((int)style, (int)gender, (int)category)] ?? []];
    }
}
