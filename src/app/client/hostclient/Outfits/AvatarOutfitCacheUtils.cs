using System.Collections;
using Velto.Drive;
using XJ.RTC;

namespace Velto.Business.AvatarLoader;

/// <summary>
/// Puts outfits of the catalogue on the avatar, starting one in each frame. A file is used only when its hash is the catalogue's.
/// Downloads report back through the main thread, so all of this stays on that thread.
/// </summary>
public sealed partial class AvatarOutfitCacheUtils : BaseSingleton<AvatarOutfitCacheUtils>
{
    private readonly Queue<OutfitItemMaterials> ListOutfitItem = [];

    /// <summary>For each category, in the order of first use, whether its last load has ended, with or without a result.</summary>
    private readonly OrderedDictionary<EOutfitCategory, bool> ReloadingState = [];
    private Routine? _queueRoutine;

    /// <summary>Whether the queue is being worked off. A login or a scene load ends the routine from outside.</summary>
    public bool iStart => _queueRoutine is { IsDone: false };

    public static void ReloadingMaterialLoad(int style, int gender, EOutfitCategory category, string fileName, string? bodyName) =>
        OutfitController.GetInstance().SwitchOutfit(
            style == (int)EAvatarStyle.REALISM ? EAvatarStyle.REALISM : EAvatarStyle.CARTOON,
            category,
            gender == (int)EAvatarGender.MALE_GENDER ? EAvatarGender.MALE_GENDER : EAvatarGender.FEMALE_GENDER,
            fileName,
            bodyName);

    /// <summary>Queues an outfit, which waits until there is a catalogue. Its own category decides how it is loaded.</summary>
    public void Add(OutfitItemMaterials outfitItem, EOutfitCategory eOutfitCategory)
    {
        ListOutfitItem.Enqueue(outfitItem);
        StartModeDisposition();
    }

    public void StartModeDisposition()
    {
        if (!iStart)
        {
            _queueRoutine = ApplicationRuntime.GetContext().StartRoutine(StartQueueReloading());
        }
    }

    public void StopModeDisposition()
    {
        _queueRoutine?.Stop();
        ListOutfitItem.Clear();
    }

    /// <summary>Whether the load of the category that was first used last has ended.</summary>
    public bool GetReloadingState() => ReloadingState.Values.LastOrDefault(true);

    public void SetReloadingState(EOutfitCategory category, bool state) => ReloadingState[category] = state;

    /// <summary>Clothes come with a body, and are put on when both files are there.</summary>
    public void ClothesLoadFile(OutfitItemMaterials part, EOutfitCategory category) =>
        Load(part, category, OutfitFile.Of(part, part.materialObjName, part.md5),
            OutfitFile.Of(part, part.materialBodyObjName, part.bodyMd5));

    public void AccessoryHairLoadFile(OutfitItemMaterials part, EOutfitCategory category) =>
        Load(part, category, OutfitFile.Of(part, part.materialObjName, part.md5));

    private IEnumerator StartQueueReloading()
    {
        RtcEngineScenode.EnsureCreated();
        do
        {
            yield return null;
            if (AvatarOutfitAssetsManager.GetInstance().RefreshOssClient() && ListOutfitItem.TryDequeue(out OutfitItemMaterials? part))
            {
                Begin(part, (EOutfitCategory)part.category);
            }
        }
        while (ListOutfitItem.Count > 0 || !GetReloadingState());
    }

    private void Begin(OutfitItemMaterials part, EOutfitCategory category)
    {
        if (category == EOutfitCategory.CLOTH_CATEGORY)
        {
            ClothesLoadFile(part, category);
        }
        else if (Enum.IsDefined(category))
        {
            AccessoryHairLoadFile(part, category);
        }
    }

    /// <param name="files">The package, then any body; null for one whose name is unusable.</param>
    private void Load(OutfitItemMaterials part, EOutfitCategory category, params OutfitFile?[] files)
    {
        SetReloadingState(category, false);
        if (files.Contains(null))
        {
            Fail(OutfitFile.BadName);
            return;
        }

        int missing = files.Length;
        Array.ForEach(files, file => Fetch(file!, ClothesLoadSuccessfully, Fail));

        void ClothesLoadSuccessfully()
        {
            if (--missing == 0)
            {
                ReloadingMaterialLoad(part.style, part.gender, category, files[0]!.Path, files.ElementAtOrDefault(1)?.Path);
                SetReloadingState(category, true);
            }
        }

        void Fail(string error)
        {
            DebugTool.Log($"ClothesDowFile dow Accessory Hair  err {error},", true);
            SetReloadingState(category, true);
        }
    }
}
