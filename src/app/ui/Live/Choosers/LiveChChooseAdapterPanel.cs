/*
 * Binds one avatar to a list entry and runs its two actions. A tap goes from Choose through
 * ChSwitch to LoadVrm or LoadOwnAvatar, and ends either in Switched, which reports and saves the
 * choice, or in FallBack. The download button makes the same drive call with isInstance false, and
 * EndDownload then settles the bar and the button. OnBindingData has to run before the rest, since
 * it fills the fields that the later callbacks read. SetCacheData must come before it if the
 * scene's configuration is to count in that first ShowState.
 */
using IOS;
using Velto.Business.User;
using Velto.Drive;
using Velto.HostClint.Common;
using static Velto.Base.ClientConstants;

namespace Velto.Ui;

/// <summary>One character in the avatar chooser: a tap puts it on stage, and a button fetches its file ahead of use.</summary>
public sealed class LiveChChooseAdapterPanel(string path, SceneObject parent) : BaseAdapterPanel<UserAvatarInfo>(path, parent)
{
    /// <summary>
    /// The id of an entry that stands for no avatar: it gets no image, no toggle group, no download
    /// button and no mark as current.
    /// </summary>
    private const int NoCharacter = -1;
    private const int ThumbnailSize = 256;
    private const string StorageNotice =
        "当您在我们的产品中进行直播缓存、模型下载等功能时，需要获取有关您设备的存储权限。如您拒绝将无法使用该功能，但并不影响您使用其他功能。";

    /// <summary>
    /// Consulted by IsCurrent only while UserManager holds no avatar. If this is null as well, no
    /// entry is current.
    /// </summary>
    private UserConfigForScene? _sceneConfig;
    private UserAvatarInfo _character = null!;
    private OnRefresh? GetOnRefresh;

    // Kept here, because a load may answer after the list was rebuilt, when nothing can be looked up any more.
    private Toggle _toggle = null!;
    private Slider _progress = null!;
    private SceneObject _download = null!;

    public delegate void OnRefresh();

    private bool IsBuiltInVrm => _character.type == SCENE_VRM_MODE;

    /// <summary>
    /// Any value other than CHARACTER_MALE_MODE counts as female.
    /// </summary>
    private bool IsFemale => _character.character_sex != CHARACTER_MALE_MODE;

    private string? FirstFile => AvatarFileBean.ModelAddress(_character.ch_file_list);

    public void SetCacheData(UserConfigForScene? userConfigForScene) => _sceneConfig = userConfigForScene;

    public void AddListener(OnRefresh onRefresh) => GetOnRefresh = onRefresh;

    public override void OnBindingData(UserAvatarInfo item, int position)
    {
        base.OnBindingData(item, position);
        (_character, _toggle, _progress, _download) = (item, GetToggle("Toggle"), GetSlider("SdrLoadVrm"), GetButton("BtnDowVrm").Owner);
        if (item.id != NoCharacter)
        {
            RequestHelperForBg.WebLoadImageUrl(GetImage("BgRawImage"), item.image_url, ThumbnailSize);
            _toggle.Group = PanelObj.Transform.Parent!.Owner.Get<ToggleGroup>();
        }

        GetButton("BtnItemOnclick").Clicked += Choose;
        GetButton("BtnDowVrm").Clicked += Download;
        _progress.SetRange(0, 100);
        // Hidden before ShowState runs, because a visible bar means a running download there and
        // would keep the button away.
        _progress.Owner.SetActive(false);
        ShowState();
    }

    /// <summary>Marks the entry if it is the one on stage, and offers its file if that is missing.</summary>
    internal void ShowState()
    {
        bool isCharacter = _character.id != NoCharacter;
        _download.SetActive(isCharacter && IsBuiltInVrm && !IsChFileExist() && !_progress.Owner.ActiveSelf);
        if (isCharacter && IsCurrent())
        {
            LiveAdapterViolentClick.GetInstance().SetChToggle(_toggle);
        }
    }

    private static bool MayUseStorage()
    {
        bool granted = Permissions.Has(Permissions.ReadStorage);
        if (!granted)
        {
            DialogManager.ShowDialogNetworkNotice("存储权限使用说明", StorageNotice, false);
            DialogManager.AddDialogNetworkNoticePanel(UserHelper.ApplyPermission2, null);
        }

        // This is the state from before the dialog, so the caller stops here even if the user then
        // grants the permission.
        return granted;
    }

    private static void ShowLoadProgress(bool shown)
    {
        DialogManager dialogs = DialogManager.GetInstance();
        if (!shown)
        {
            // Both are dismissed, because the screen may have turned since one of them was shown.
            dialogs.DismissLoadProgressDialog();
            dialogs.DismissLoadProgressLandscapeDialog();
        }
        else if (MobileUIStyle.IsLandscape)
        {
            dialogs.ShowLoadProgressLandscapeDialog();
        }
        else
        {
            dialogs.ShowLoadProgressDialog();
        }
    }

    /// <summary>
    /// The name comes from FirstFile, the address that a built-in VRM loads from, so ShowState asks
    /// for the type first.
    /// </summary>
    private bool IsChFileExist() => File.Exists(FilePathConfig.GetDownloadFolder() + FileUtils.GetFileNameFromUrl(FirstFile));

    /// <summary>
    /// A saved avatar decides alone, by type and id. Only without one is the scene's configuration
    /// asked, and its custom_character_id is then compared with the entry's custom_character_id for
    /// an avatar of one's own, but with the entry's id for a built-in VRM.
    /// </summary>
    private bool IsCurrent() => UserManager.GetUserAvatarInfo() is { } current
        ? _character.type is SCENE_VRM_MODE or SCENE_VELTO_MODE or SCENE_CUSTOMIZE_VRM_MODE && _character.id == current.id
        : _sceneConfig?.character_type switch
        {
            SCENE_VELTO_MODE or SCENE_CUSTOMIZE_VRM_MODE => _character.custom_character_id == _sceneConfig.custom_character_id,
            SCENE_VRM_MODE => _character.id == _sceneConfig.custom_character_id,
            _ => false,
        };

    private void Choose()
    {
        // The permission comes first, so its notice appears even while the toggle is locked.
        // AcceptsTap is asked last, only for a tap that passed the other two tests.
        if (MayUseStorage() && _toggle.Interactable && LiveAdapterViolentClick.AcceptsTap())
        {
            // Locked until Switched or FallBack runs, so that a second tap cannot start another
            // load of this entry meanwhile.
            _toggle.Interactable = false;
            LiveAdapterViolentClick.GetInstance().SetChToggle(_toggle);
            ChSwitch();
        }
    }

    private void ChSwitch()
    {
        DataCacheHelper.GetInt("ChSwitchCache", 0);
        switch (_character.type)
        {
            case SCENE_VRM_MODE:
                LoadVrm(FirstFile);
                break;
            case SCENE_CUSTOMIZE_VRM_MODE when _character.source != FACE_MODEFILE_SOURCE_MODE:
                LoadVrm(_character.character_address);
                break;
            // A customized avatar whose source is FACE_MODEFILE_SOURCE_MODE fails the guard above
            // and lands here, so it is built from character_config and not from an address.
            case SCENE_VELTO_MODE or SCENE_CUSTOMIZE_VRM_MODE:
                LoadOwnAvatar();
                break;
        }
    }

    private void LoadOwnAvatar() => VeltoDriveManager.SetTargetOfVelto(
        VeltoDriveManager.GetLeaderName(), _character.character_config,
        () =>
        {
            DebugTool.Log("Switch ch SCENE_VELTO_MODE success", true);
            // Both types that come this way are reported as SCENE_VELTO_MODE, while the saved
            // avatar keeps its own type.
            Switched(SCENE_VELTO_MODE);
        },
        _ => FallBack());

    private void LoadVrm(string? url)
    {
        ShowLoadProgress(true);
        VeltoDriveManager.SetTargetOfVrm(
            VeltoDriveManager.GetLeaderName(), url ?? "", IsFemale, isInstance: true,
            () =>
            {
                ShowLoadProgress(false);
                _download.SetActive(false);
                Switched(_character.type);
            },
            _ =>
            {
                ShowLoadProgress(false);

                // Only a built-in VRM can be fetched ahead, so only its entry offers the button again.
                _download.SetActive(IsBuiltInVrm);
                FallBack();
            },
            percent => PanelManager.ShowTip($"加载中...{(int)percent}%"));
    }

    private void Switched(int reportedType)
    {
        _toggle.Interactable = true;
        RequestHelperForAvatar.SwUserCharacter(UserManager.GetUserInfo()?.user_id ?? 0, reportedType, _character.id);
        // From here on IsCurrent goes by this avatar and no longer by the scene's configuration.
        UserManager.SaveUserAvatarInfo(_character);
        PanelManager.ShowTip("加载完成");
    }

    /// <summary>
    /// Unlocks the entry at once, but the list's owner hears of it only when the drive calls back.
    /// </summary>
    private void FallBack()
    {
        _toggle.Interactable = true;
        VeltoDriveManager.SetTargetFallback(VeltoDriveManager.GetLeaderName(), () => GetOnRefresh?.Invoke());
    }

    private void Download()
    {
        _download.SetActive(false);
        // A failed attempt leaves the bar at its last value, so it is reset before it is shown
        // again.
        _progress.Value = 0;
        _progress.Owner.SetActive(true);
        if (MayUseStorage())
        {
            SetTargetOfVRMTypeFromFile();
        }
    }

    /// <summary>
    /// Progress goes to the entry's own bar, without the dialog that LoadVrm shows. The percentage
    /// is cut, not rounded: 57.9 sets the bar to 57.
    /// </summary>
    private void SetTargetOfVRMTypeFromFile() => VeltoDriveManager.SetTargetOfVrm(
        VeltoDriveManager.GetLeaderName(), FirstFile ?? "", IsFemale, isInstance: false,
        () => EndDownload(failed: false), _ => EndDownload(failed: true), percent => _progress.Value = (int)percent);

    /// <summary>
    /// The button comes back only after a failure, to allow another try.
    /// </summary>
    private void EndDownload(bool failed)
    {
        _progress.Owner.SetActive(false);
        _download.SetActive(failed);
    }
}
