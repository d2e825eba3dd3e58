/*
 * Sorts avatars and outfits into kinds; the enums numbered from 1 leave a default 0 undefined.
 */
namespace Velto.Drive;

public enum EAvatarStyle
{
    REALISM = 1,
    CARTOON = 2,
}

public enum EAvatarGender
{
    MALE_GENDER = 1,
    FEMALE_GENDER = 2,
}

public enum EOutfitCategory
{
    CLOTH_CATEGORY = 1,
    HAIR_CATEGORY = 2,
    ACCESSORIES_CATEGORY = 3,
}

/// <summary>
/// Member names go into the resource paths of built-in outfits, so renaming one breaks their
/// lookup.
/// </summary>
public enum OutfitType
{
    Hair,
    Cloth,
    Pant,
    Shoes,
    Accessory,
}

public enum EModelGender
{
    Female,
    Male,
}
