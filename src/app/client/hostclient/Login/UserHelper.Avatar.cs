/*
 * Creates the avatar and loads the model that the user's saved avatar record asks for.
 * InitUserAvatar adds the avatar, SetTargetAvatar picks a loader by the record's type, and the
 * loaders' callbacks meet in EndLoad, which closes the loading dialog and reports the outcome. All
 * steps share _avatarName, so it has to be set before a load or the drive parameters are
 * requested.
 */
using Velto.Business.User;
using Velto.Drive;

namespace Velto.HostClint.Common;

// The live's one avatar and its model.
public sealed partial class UserHelper
{
    private const string VrmTag = "DOW_VRM_STATE", VeltoTag = "DOW_VELTO_STATE";

    private string? _avatarName;

    /// <summary>Replaces every avatar by a new leader that is named after the channel, and begins to load the user's model.</summary>
    public static void InitUserAvatar()
    {
        UserHelper helper = GetInstance();
        VeltoDriveManager.RemoveAllAvatar();
        // Set before the avatar is added, because the loaders and InitDriveParams address the
        // avatar by this field.
        helper._avatarName = ClientConstants.channel;
        VeltoDriveManager.AddAvatar(helper._avatarName, isLeader: true);
        helper.SetTargetAvatar();
        // Runs without waiting for the model, which may still be loading when the drive mode is
        // decided.
        helper.InitDriveParams();
    }

    /// <summary>Null before the channel join and after a logout.</summary>
    public static string? GetUserAvatarName() => GetInstance()._avatarName;

    /// <summary>Lets the leader's named materials pulse between two hex colours; nothing without both.</summary>
    public static void AddShaderBreath(string? start_color, string? end_color, string? materialsName)
    {
        if (!string.IsNullOrEmpty(start_color) && !string.IsNullOrEmpty(end_color))
        {
            (Color start, Color end) = (ColorUtils.ConvertHexToColor(start_color), ColorUtils.ConvertHexToColor(end_color));
            VeltoDriveManager.AddShaderBreath(start, end, materialsName ?? "", VeltoDriveManager.GetLeaderName());
        }
    }

    public void ShowChDialog() => EventBus.Distribution(new EventShowLoadAvatarDialog());

    public void CloseChDialog() => EventBus.Distribution(new EventHideLoadAvatarDialog());

    private void SetTargetAvatar()
    {
        ClientLog.Write("UserManager=>SetLogadCh load start==");
        // The order of the cases matters: the second takes custom VRMs except those from the
        // face-model source, and the third catches the ones left. Without a record nothing
        // matches, so no dialog opens.
        switch (UserManager.GetUserAvatarInfo())
        {
            // The address is part of the condition, so a VRM record without a model file never
            // starts a load.
            case { type: ClientConstants.SCENE_VRM_MODE } avatar when AvatarFileBean.ModelAddress(avatar.ch_file_list) is { } address:
                LoadVrm(avatar, address, "VRM", () => AddShaderBreath(avatar.start_color, avatar.end_color, avatar.materials_name));
                break;
            // A missing address is passed on as an empty string, so this load is still attempted,
            // unlike the one above.
            case { type: ClientConstants.SCENE_CUSTOMIZE_VRM_MODE, source: not ClientConstants.FACE_MODEFILE_SOURCE_MODE } avatar:
                LoadVrm(avatar, avatar.character_address ?? "", "custom VRM", dress: null);
                break;
            case { type: ClientConstants.SCENE_VELTO_MODE or ClientConstants.SCENE_CUSTOMIZE_VRM_MODE } avatar:
                LoadOwnAvatar(avatar);
                break;
        }
    }

    private void LoadVrm(UserAvatarInfo avatar, string address, string kind, Action? dress)
    {
        // Opened before the load starts, so that a callback which comes at once finds a dialog to
        // close.
        ShowChDialog();
        VeltoDriveManager.SetTargetOfVrm(
            _avatarName,
            address,
            isFemale: avatar.character_sex != ClientConstants.CHARACTER_MALE_MODE,
            isInstance: true,
            () => LoadChSuccessful(avatar, VrmTag, kind, dress),
            error => LoadChLose(avatar, VrmTag, kind, error),
            percent => PanelManager.ShowTip($"加载中...{(int)percent}%"));
    }

    /// <summary>
    /// Loads from the record's character_config instead of a model address, and shows no percentage
    /// on the way.
    /// </summary>
    private void LoadOwnAvatar(UserAvatarInfo avatar)
    {
        ShowChDialog();
        VeltoDriveManager.SetTargetOfVelto(
            _avatarName,
            avatar.character_config,
            () => LoadChSuccessful(avatar, VeltoTag, "velto", dress: null),
            error => LoadChLose(avatar, VeltoTag, "velto", error));
    }

    private void LoadChSuccessful(UserAvatarInfo avatar, string tag, string kind, Action? dress)
    {
        ClientLog.Write(tag, $"first load {kind} model success");
        // Runs only after a successful load, since the pulse is applied to materials of the loaded
        // model.
        dress?.Invoke();
        EndLoad(avatar, BurialPoinKeyConstant.CHARACTER_USE_SUCCESSFUL);
    }

    private void LoadChLose(UserAvatarInfo avatar, string tag, string kind, string error)
    {
        ClientLog.Write(tag, $"first load {kind} model fail,{error}");
        PanelManager.ShowTip("Load Error" + error);
        EndLoad(avatar, BurialPoinKeyConstant.CHARACTER_USE_LOSE);
    }

    /// <summary>
    /// Both outcomes must pass through here, or the loading dialog would stay open.
    /// </summary>
    private void EndLoad(UserAvatarInfo avatar, int useCondition)
    {
        CloseChDialog();
        BurialPointManager.GetInstance.AddPointReport(
            BurialPoinKeyConstant.CHARACTER_MODEL_MODE,
            BurialPointAssembler.CharacterModeAssembler(avatar.id, avatar.character_sex, avatar.source, avatar.type, useCondition));
    }
}
