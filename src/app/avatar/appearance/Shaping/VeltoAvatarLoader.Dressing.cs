/*
 * Applies an avatar configuration to a loaded model. LoadStyleLists fills the style lists,
 * ReadAvatar looks up the model's renderers and requests clothes and hair, and SetAvatarStyle then
 * swaps meshes, textures and colours on those renderers. The renderers are kept in fields that
 * ApplyShapes reads too, so they belong to one model at a time and ReadAvatar has to run before
 * SetAvatarStyle. The hair renderer comes in separately, through ChangeHairCallBack.
 */
using static Velto.Drive.VeltoAvatarConfig;

namespace Velto.Drive;

// Clothes, hair, brows and colours of a realism model. A list, an entry or a part that is missing is skipped.
public sealed partial class VeltoAvatarLoader
{
    private static readonly uint[] skinIndexColor =
        [0xFFFFFF, 0xFBEBE7, 0xE0C5BD, 0xBFACA6, 0xFFF8E1, 0xEFE8D5, 0xE5D4B7, 0xC6BDAD, 0xF1E5EE, 0xDBD0D9, 0xD2C7CF, 0xBFB3BC];

    /// <summary>
    /// The position in the table is the configured colour index, so reordering entries recolours
    /// existing configurations. There are 28 entries: index 27 gives 0xFFDFAE and 28 falls back to
    /// white.
    /// </summary>
    private static readonly uint[] hairIndexColor =
    [
        0xFFFFFF, 0x252525, 0x828282, 0xD2D2D2, 0x2C3D55, 0x516C92, 0x82A9C7, 0xD3E7FF, 0x656E45, 0x8E9955, 0xDCED92, 0xE7F1AE, 0x693261,
        0xC37AB6, 0xCB99C3, 0xFFD8F9, 0x5D527D, 0x9E8DCF, 0xBEA5FF, 0xE3DBFF, 0x552E30, 0x8A5859, 0xB66465, 0xCC8888, 0x6D4C2B, 0xA67649,
        0xE3B182, 0xFFDFAE,
    ];

    private SkinnedMeshRenderer? skin_face, skin_body, hair, skin_lLash, skin_rLash;

    public AvatarEyeBrowDataConfig? girlEyeBrowConfig { get; private set; }

    public AvatarSuitDataConfig? girlSuitConfig { get; private set; }

    public AvatarHairDataConfig? girlHairConfig { get; private set; }

    public AvatarHairDataConfig? boyHairConfig { get; private set; }

    public AvatarEyeBrowDataConfig? boyEyeBrowConfig { get; private set; }

    public AvatarSuitDataConfig? boySuitConfig { get; private set; }

    public SkinnedMeshRenderer? skin_lEye { get; private set; }

    public SkinnedMeshRenderer? skin_rEye { get; private set; }

    /// <summary>White for an index outside the table.</summary>
    public static Color GetSkinColorByIndex(int index) => ColorAt(skinIndexColor, index);

    /// <summary>White for an index outside the table.</summary>
    public static Color GetHairColorByIndex(int index) => ColorAt(hairIndexColor, index);

    /// <summary>Finds the parts of a realism model for <see cref="SetAvatarStyle"/>, and gives it the chosen clothes and hair.</summary>
    public void ReadAvatar(Transform model, Model config, bool isFemale)
    {
        string prefix = isFemale ? "Velto_girl" : "Velto_boy";
        // For a girl, "Face" is looked up at Velto_girl_01/Velto_girl_Face. A part that isn't
        // found becomes null, and later steps skip it.
        SkinnedMeshRenderer? Part(string name) => model.Find($"{prefix}_01/{prefix}_{name}")?.Owner.Get<SkinnedMeshRenderer>();
        (skin_face, skin_body, hair) = (Part("Face"), Part("body"), null);
        (skin_lEye, skin_rEye, skin_lLash, skin_rLash) = (Part("EyeLeft"), Part("EyeRight"), Part("Eyelash_lL"), Part("Eyelash_lR"));

        (int clothIndex, int hairIndex) = (config.ClothConfig.ClothIndex, config.HairConfig.HairStyleIndex);
        Wear(EOutfitCategory.CLOTH_CATEGORY, Choice(isFemale ? girlSuitConfig : boySuitConfig, clothIndex), ChangeClothCallBack);
        // The hair field is cleared before this request, so a renderer stored by the callback
        // isn't wiped afterwards. Without a chosen item the field stays null and no hair is
        // tinted.
        Wear(EOutfitCategory.HAIR_CATEGORY, Choice(isFemale ? girlHairConfig : boyHairConfig, hairIndex), ChangeHairCallBack);

        OutfitController outfits = OutfitController.GetInstance();
        outfits.Style = EAvatarStyle.REALISM;
        outfits.Gender = isFemale ? EAvatarGender.FEMALE_GENDER : EAvatarGender.MALE_GENDER;
        // The hair index goes before the cloth index here. Both are passed as configured, even
        // when the style lists hold no entry for them.
        outfits.SetModel(model, hairIndex, clothIndex, 0);

        void Wear(EOutfitCategory category, WornStyleData? choice, Action<SceneObject> placed)
        {
            if (choice?.item is { } item)
            {
                model.Owner.Get<SuitManager>()?.ChangeOutfit(category, item, placed, needInstantiate: true);
            }
        }
    }

    /// <summary>Colours and shapes the model that was read last. Without a known gender only the skin is coloured.</summary>
    public void SetAvatarStyle(Transform model, Model? initConfig)
    {
        if (initConfig is null)
        {
            return;
        }

        // The comparison is case-sensitive: "female" counts as unknown, so clothes, brows, hair
        // colour and shapes are left as they are.
        if (initConfig.modelGender is "FEMALE" or "MALE")
        {
            ApplyChoices(initConfig, initConfig.modelGender == "FEMALE");
            ApplyShapes(initConfig, initConfig.modelGender == "FEMALE");
        }

        Color skin = GetSkinColorByIndex(initConfig.FaceConfig.SkinColorIndex);
        // This has to follow ApplyChoices, which may replace the body's shared material. Tinting
        // earlier would colour the material that is then swapped out. On the face, the first two
        // materials take the skin colour.
        SuitManager.Tint([skin_body?.SharedMaterial, .. skin_face?.Materials.Take(2) ?? []], skin);
        model.Owner.SetActive(true);
    }

    public void ChangeClothCallBack(SceneObject obj) => SuitManager.RemoveOlderThan(obj);

    public void ChangeHairCallBack(SceneObject obj)
    {
        // ApplyChoices tints through this field, so it must point at the new hair. Inactive
        // children are searched as well, because the renderer may sit on a hidden object.
        hair = obj.GetInChildren<SkinnedMeshRenderer>(includeInactive: true);
        SuitManager.RemoveOlderThan(obj);
    }

    /// <summary>
    /// The cast covers both ends of the range in one test: -1 becomes 4294967295, which is beyond
    /// the table and gives white.
    /// </summary>
    private static Color ColorAt(uint[] table, int index) => (uint)index < table.Length ? Color.Hex(table[index]) : Color.White;

    /// <summary>
    /// A list that isn't loaded, a negative index and an index past the end all give null, which
    /// callers take as "change nothing".
    /// </summary>
    private static T? Choice<T>(StyleList<T>? list, int index)
        where T : StyleData => list?.data.ElementAtOrDefault(index);

    private void LoadStyleLists()
    {
        var shelf = new SceneObject("StyleTemplates", Transform);
        // The shelf is switched off before the reader receives it, so whatever is placed below it
        // starts under an inactive parent.
        shelf.SetActive(false);
        var lists = new StyleListReader(shelf.Transform);
        girlEyeBrowConfig = lists.EyeBrows(ConfigResPath.GIRL_EYE_BROW);
        girlSuitConfig = lists.Suits(ConfigResPath.GIRL_CLOTH);
        girlHairConfig = lists.Hair(ConfigResPath.GIRL_HAIR);
        boyHairConfig = lists.Hair(ConfigResPath.BOY_HAIR);
        boyEyeBrowConfig = lists.EyeBrows(ConfigResPath.BOY_EYE_BROW);
        boySuitConfig = lists.Suits(ConfigResPath.BOY_CLOTH);
    }

    private void ApplyChoices(Model config, bool isFemale)
    {
        // Mesh and material are replaced together, since they come from the same suit entry.
        // Without a body renderer neither is touched.
        if (Choice(isFemale ? girlSuitConfig : boySuitConfig, config.ClothConfig.ClothIndex) is { } suit && skin_body is not null)
        {
            (skin_body.Mesh, skin_body.SharedMaterial) = (suit.bodyMesh, suit.bodyMaterial);
        }

        if (Choice(isFemale ? girlEyeBrowConfig : boyEyeBrowConfig, config.BrowConfig.BrowStyleIndex) is { } brows)
        {
            skin_face?.Material.MainTexture = brows.Texture;
        }

        // A girl's hair is tinted through its first shared material, a boy's through the first two
        // entries of Materials. A null hair renderer leaves an empty list.
        SuitManager.Tint(
            (isFemale ? hair?.SharedMaterials.Take(1) : hair?.Materials.Take(2)) ?? [],
            GetHairColorByIndex(config.HairConfig.HairColorIndex));
    }
}
