namespace Velto.Drive;

/// <summary>Dresses one model from outfit packages on disk, and keeps it hidden until it has both clothes and hair.</summary>
public sealed class OutfitController : MonoSingleton<OutfitController>
{
    private Transform? mmodel;
    private SuitManager? msuitManager;
    private bool mshowVRM;
    private bool mshowSuit;
    private bool mshowHair;
    private bool mshowAccessory;

    /// <summary>The package that the body's present mesh came from, kept inactive.</summary>
    private SceneObject? bodyParentGo;

    public EAvatarStyle Style { get; set; }

    public EAvatarGender Gender { get; set; }

    public string? HairColorRGBA { get; set; }

    public string? SkinColorRGBA { get; set; }

    public void SetModel(Transform? model, int hairIndex, int suitIndex, int accessoryIndex)
    {
        (mmodel, msuitManager) = (model, model?.Owner.Get<SuitManager>());
        mshowVRM = mshowSuit = mshowHair = mshowAccessory = false;
    }

    /// <summary>Only the cartoon style has packages. One that does not load leaves its slot as it was.</summary>
    /// <param name="outfitName">A full local path.</param>
    /// <param name="bodyName">For clothes, the path of the body that goes under them.</param>
    public void SwitchOutfit(
        EAvatarStyle eAvatarStyle, EOutfitCategory eOutfitCategory, EAvatarGender eAvatarGender, string outfitName, string? bodyName)
    {
        bool isCartoon = eAvatarStyle == EAvatarStyle.CARTOON;
        if (msuitManager is not { IsAlive: true } suit
            || !(isCartoon || (eAvatarStyle == EAvatarStyle.REALISM && Enum.IsDefined(eAvatarGender))))
        {
            return;
        }

        switch (eOutfitCategory)
        {
            case EOutfitCategory.ACCESSORIES_CATEGORY:
                mshowAccessory = false;
                Wear("Accessories", ChangeAccessoryCallBack, null);
                break;
            case EOutfitCategory.HAIR_CATEGORY:
                mshowHair = false;
                Wear("Hair", ChangeHairCallBack, Dye);
                break;
            case EOutfitCategory.CLOTH_CATEGORY:
                mshowSuit = false;
                Wear(
                    "Cloth", ChangeClothCallBack, cloth => Load(suit, "Cloth", bodyName ?? "", false, body => TakeBody(suit, cloth, body)));
                break;
        }

        void Wear(string kind, Action<SceneObject> placed, Action<SceneObject>? then)
        {
            if (isCartoon)
            {
                Load(suit, kind, outfitName, eOutfitCategory == EOutfitCategory.ACCESSORIES_CATEGORY, outfit =>
                {
                    suit.ChangeOutfit(eOutfitCategory, outfit, placed, needInstantiate: false);
                    then?.Invoke(outfit);
                });
            }
        }
    }

    public void Show()
    {
        if (msuitManager is { IsAlive: true, clothSlot.Children.Count: > 0, hairSlot.Children.Count: > 0 } suit)
        {
            ShowOnce(suit.clothSlot, ref mshowSuit);
            ShowOnce(suit.hairSlot, ref mshowHair);
            ShowOnce(suit.accessorySlot, ref mshowAccessory);
            ShowOnce(mmodel, ref mshowVRM);
        }
    }

    // A part that arrives first marks all slots as shown, also those whose new outfit is still on its way; hence the flags here.
    public void ChangeClothCallBack(SceneObject obj) => FinishPlacing(obj, OutfitType.Cloth, ref mshowSuit);

    public void ChangeHairCallBack(SceneObject obj) => FinishPlacing(obj, OutfitType.Hair, ref mshowHair);

    public void ChangeAccessoryCallBack(SceneObject obj) => FinishPlacing(obj, OutfitType.Accessory, ref mshowAccessory);

    private static void ShowOnce(Transform? part, ref bool isShown)
    {
        if (!isShown && part is not null)
        {
            VrmAvatarConfig.ShowMeshes(part.Owner, true);
        }

        isShown = true;
    }

    private void FinishPlacing(SceneObject outfit, OutfitType type, ref bool isShown)
    {
        isShown = false;
        outfit.Add<Outfit>().outfitType = type;
        outfit.GetOrAdd<SuitBoneRetargeting>();
        SuitManager.RemoveOlderThan(outfit);
        Show();
    }

    /// <summary>A package that arrives after its model has gone, or has given way to another, is discarded.</summary>
    private void Load(SuitManager suit, string kind, string path, bool show, Action<SceneObject> use) =>
        VRMAvatarLoader.LoadPackageFromLocal(
            suit.Owner, kind, path, show, package => (suit == msuitManager ? use : stale => stale.DestroyNow())(package), null, null);

    private void Dye(SceneObject hair) => SuitManager.MaterialColor(SuitManager.MATERIAL_HAIRSLOT_MODE_COLOR, hair, HairColorRGBA);

    private void TakeBody(SuitManager suit, SceneObject cloth, SceneObject package)
    {
        Mesh? mesh = package.Transform.Find("Body")?.Owner.Get<SkinnedMeshRenderer>()?.Mesh;
        if (mesh is null)
        {
            DebugTool.Log($"the body package {package.Name} has no \"Body\" mesh", true);
        }

        // Each body is cut for its own clothes, which others may have replaced meanwhile.
        if (mesh is null || suit.avatarSkinnedMesh is not { } body || suit.clothSlot?.Children.FirstOrDefault() != cloth.Transform)
        {
            package.DestroyNow();
            return;
        }

        if (bodyParentGo is not null)
        {
            bodyParentGo.DestroyNow();
            Resources.ReleaseUnused();
        }

        bodyParentGo = package;
        package.SetActive(false);
        body.Mesh = mesh;
        string? face = Gender switch { EAvatarGender.MALE_GENDER => "group/face_01", EAvatarGender.FEMALE_GENDER => "face_01", _ => null };
        foreach (Transform skin in new[] { body.Transform, face is null ? null : suit.Transform.Find(face) }.OfType<Transform>())
        {
            SuitManager.MaterialColor(SuitManager.MATERIAL_BODY_MODE__COLOR, skin.Owner, SkinColorRGBA);
        }
    }
}
