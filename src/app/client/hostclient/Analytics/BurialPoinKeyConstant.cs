namespace Velto.HostClint.Common;

/// <summary>The keys that analytics records are filed under, each followed by the numbers of its kinds.</summary>
public static class BurialPoinKeyConstant
{
    public const string LOGIN_MODE = "LoginMode";
    public const int TYPE_LOGIN = 1;
    public const int TYPE_REGIST = 2;
    public const int TYPE_LOGOUT = 3;

    public const string CHARACTER_MODEL_MODE = "CharacterModel";
    public const int CHARACTER_USE_SUCCESSFUL = 1;
    public const int CHARACTER_USE_LOSE = 0;

    public const string BACKGROUND_MODEL_MODE = "BackgroundModel";
    public const int BG_TYPE_VIDEO = 1;
    public const int BG_TYPE_2D = 2;
    public const int BG_TYPE_3D = 3;
    public const int BACKGROUND_USE_SUCCESSFUL = 1;
    public const int BACKGROUND_USE_LOSE = 0;

    public const string SWITCH_SCENE_MODE = "SwitchScene";
    public const int SCENE_LOGIN = 1;
    public const int SCENE_2D = 2;
    public const int SCENE_3D = 3;
    public const int SWITCH_SCENE_SUCCESSFUL = 1;
    public const int SWITCH_SCENE_LOSE = 0;

    public const string RESOLUTION_MODE = "Resolution";
    public const string CALIBRATION_TABLE_MODE = "CalibrationTable";
    public const string CRASH_REPORT_MODE = "CrashreportMode";

    public const string VIRTUALCAMERA_MODE = "VirtualCameraMode";
    public const int VC_INSTALL_STATE = 1;
    public const int VC_SEND_STATE = 2;

    public const string GIFT_MODE = "GiftMode";
    public const int LIVEROOM_STATE = 1;
    public const int GIFT_STATE = 2;

    public const string LIVE_SET_MODE = "LiveSettingMode";
    public const int SET_CAMERA_STATE = 1;
    public const int SET_RESOLUTION = 2;
    public const int SET_WINDOW_ASPECT = 3;
    public const int SET_RENDER_FRAME = 4;
    public const int SET_RENDER_MSAA = 5;
    public const int SET_RENDER_MODE = 6;
    public const int SET_OUT_RESOLUTION = 7;
    public const int SET_OUT_WINDOW_ASPECT = 8;

    public const string LIGHT_SET_MODE = "LightSettingMode";
    public const int LIGHT_MODE_SELECT_STATE = 1;
    public const int LIGHT_ITEM_SWITCH_STATE = 2;

    public const string SYSTEM_SET_MODE = "SystemSettingMode";
    public const int SYSTEM_WINDOW_ASPECT = 1;

    public const string PROP_SET_MODE = "PropSettingMode";
    public const int HANDLE_PROP_SWITCH = 1;
    public const int PRESET_ANIM_SWITCH = 2;
    public const int MOUNT_SWITCH = 3;

    public const string DRIVE_SET_MODE = "DriveSettingMode";
    public const int DRIVE_MODE_SWITCH = 1;

    public const string WS_SET_MODE = "WSSettingMode";
    public const int WS_HEARTBEAT = 1;
    public const int WS_RECONNECT = 2;
    public const int WS_STATE = 3;
    public const int WS_DISCONNECT_REASON = 4;

    public const string ADD_INPUT_SUMMARY_MODE = "AddInputSummary";
    public const string RUDP_SUMMARY_MODE = "RudpSummary";
    public const string END_TO_END_MODE = "EndToEnd";
    public const string ADD_INPUT_FRAME_STAT_MODE = "AddInputFrameStat";

    public const int MODULE_TYPE_EYESTYLE = 1;
    public const int MODULE_TYPE_LOCKARM = 2;
    public const int MODULE_TYPE_LIPSYNC = 3;
    public const int MODULE_TYPE_MICSETTING = 4;
    public const int MODULE_TYPE_TRACKMODE = 5;
}
