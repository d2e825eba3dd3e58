using Velto.Vrm;

namespace Velto.Drive;

/// <summary>The outfit slots of a model that can be dressed. The outfit being worn is a slot's first child.</summary>
public sealed class SuitManager : Component
{
    public const int MATERIAL_HAIRSLOT_MODE_COLOR = 1, MATERIAL_BODY_MODE__COLOR = 2;

    public Transform? hairSlot;
    public Transform? clothSlot;
    public Transform? accessorySlot;

    /// <summary>The body, whose mesh changes with the clothes.</summary>
    public SkinnedMeshRenderer? avatarSkinnedMesh;

    /// <summary>The top of the skeleton, directly under the model.</summary>
    public Transform? root;
    public int HairId;
    public int ClothId;
    public int showID;
    public EModelGender EModelGender;

    /// <summary>The dressable model that was made last. An outfit that nobody wears follows it.</summary>
    public static Transform? sourceModel { get; private set; }

    /// <summary>Lets packages hold dressable models and their outfits.</summary>
    public static void RegisterPackageKinds()
    {
        PackageComponents.Register<SuitManager>("suit", (suit, fields) =>
        {
            suit.hairSlot = fields.Node("hairSlot", suit.hairSlot);
            suit.clothSlot = fields.Node("clothSlot", suit.clothSlot);
            suit.accessorySlot = fields.Node("accessorySlot", suit.accessorySlot);
            suit.root = fields.Node("root", suit.root);
            suit.avatarSkinnedMesh = fields.Node("body", suit.avatarSkinnedMesh?.Transform)?.Owner.Get<SkinnedMeshRenderer>();
            suit.EModelGender =
                fields.Value("isFemale", suit.EModelGender == EModelGender.Female) ? EModelGender.Female : EModelGender.Male;
        });
        PackageComponents.Register<SuitBoneRetargeting>("suitFollower", (_, _) => { });
    }

    /// <summary>White, which tints nothing, for a text that is no colour.</summary>
    public static Color GetStringColor(string? htmlColor) => Color.TryParse(htmlColor, out Color color) ? color : Color.White;

    /// <summary>Tints every material under the object. A text that is no colour changes nothing.</summary>
    public static void MaterialColor(int type, SceneObject scenode, string? color)
    {
        if (Color.TryParse(color, out Color tint))
        {
            Tint(scenode.GetAllInChildren<Renderer>().SelectMany(renderer => renderer.Materials), tint);
        }
    }

    /// <summary>Places an outfit, or a copy of it, first in its slot. For a category without a slot nothing happens.</summary>
    public void ChangeOutfit(EOutfitCategory category, SceneObject go, Action<SceneObject>? callback, bool needInstantiate)
    {
        OutfitType? type = category switch
        {
            EOutfitCategory.CLOTH_CATEGORY => OutfitType.Cloth,
            EOutfitCategory.HAIR_CATEGORY => OutfitType.Hair,
            EOutfitCategory.ACCESSORIES_CATEGORY => OutfitType.Accessory,
            _ => null,
        };
        if (type is not null)
        {
            ChangeOutfit(type.Value, go, callback, needInstantiate);
        }
    }

    public void ChangeOutfit(OutfitType type, SceneObject go, Action<SceneObject>? callback, bool needInstantiate)
    {
        if (SlotOf(type) is { } slot)
        {
            Place(needInstantiate ? go.Clone(slot) : go, slot, callback);
        }
    }

    /// <summary>Places built-in clothes or hair, unless they are worn already. For an id that there is none of nothing happens.</summary>
    public void ChangeOutfit(OutfitType type, int outfitId, EModelGender modelGender, Action<SceneObject>? callback)
    {
        string name = FormattableString.Invariant($"{outfitId}");
        string path = $"Outfit_1/Outfit/{(modelGender == EModelGender.Male ? "Boy" : "Girl")}/{type}/{name}";
        if (SlotOf(type) is not { } slot || !Resources.HasTemplate(path))
        {
            Log.Warning($"There is no outfit {path}.");
            return;
        }

        (type == OutfitType.Cloth ? ref ClothId : ref HairId) = outfitId;
        SceneObject outfit = slot.Children is [{ } worn, ..] && worn.Name == name ? worn.Owner : Resources.Instantiate(path, slot)!;
        outfit.Name = name;
        Place(outfit, slot, callback);
    }

    /// <summary>Sets the colour so that it shows in shade too, which has colours of its own.</summary>
    internal static void Tint(IEnumerable<Material?> materials, Color color)
    {
        foreach (Material material in materials.OfType<Material>())
        {
            material.Color = color;
            material.SetInt(material.Shader == Shader.Toon ? MaterialKeys.BandsFollowColor : MaterialKeys.ShadeFollowsColor, 1);
        }
    }

    /// <summary>Destroys, at the frame's end, what was in the slot before this outfit.</summary>
    internal static void RemoveOlderThan(SceneObject outfit)
    {
        foreach (Transform older in outfit.Transform.Parent?.Children.Skip(1) ?? [])
        {
            older.Owner.Destroy();
        }
    }

    protected override void OnCreate() => sourceModel = root?.Parent;

    private static void Place(SceneObject outfit, Transform slot, Action<SceneObject>? callback)
    {
        outfit.Transform.SetParent(slot);
        outfit.Transform.SiblingIndex = 0;
        outfit.Transform.LocalPosition = Vector3.Zero;
        callback?.Invoke(outfit);
    }

    private Transform? SlotOf(OutfitType type) => type switch
    {
        OutfitType.Cloth => clothSlot,
        OutfitType.Hair => hairSlot,
        OutfitType.Accessory => accessorySlot,
        _ => null,
    };
}
