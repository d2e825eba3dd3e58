namespace Velto.HostClint.Common;

/// <summary>The state codes of analytics records.</summary>
public static class BurialPointStateCode
{
    // Login.
    public const int LOGIN_STATE_SUCCESS = 10001;
    public const int LOGIN_STATE_FAIL = 10002;
    public const int LOGIN_STATE_REGIST_SUCCESS = 10003;
    public const int LOGIN_STATE_REGIST_FAIL = 10004;
    public const int LOGINOUT_STATE_SUCCESS = 10005;
    public const int LOGINOUT_STATE_FAIL = 10006;

    // Websocket.
    public const int WS_HEART_TIMEOUT = 11001;
    public const int RECONNECT_TIME = 11002;
    public const int WS_START = 11003;
    public const int WS_STOP = 11004;
    public const int SVR_DISCONNECT = 11005;
    public const int LOCAL_NET_ERROR = 11006;

    // Crash report and virtual camera.
    public const int CRASH_REPORT_INIT_SUCCESS = 20001;
    public const int CRASH_REPORT_INIT_FAIL = 20002;
    public const int VIRTUAL_CAMERA_INSTALL = 20003;
    public const int VIRTUAL_CAMERA_UNINSTALL = 20004;
    public const int VC_SEND_TEXTURE_SUCCESS = 20005;
    public const int VC_SEND_TEXTURE_FAIL = 20006;

    // Drive modules.
    public const int CLOSE_EYE_STYLE_DEFAULT = 30001;
    public const int CLOSE_EYE_STYLE_JOY = 30002;
    public const int LOCK_ARM = 30003;
    public const int UNLOCK_ARM = 30004;
    public const int LIP_SYNC = 30005;
    public const int UNLIP_SYNC = 30006;
    public const int MIC_SETTING = 30007;
    public const int MOTION_TRACK_MODE = 30008;

    // Live room and gifts.
    public const int LIVEROOM_CONNECT_SUCCESS = 40001;
    public const int LIVEROOM_CONNECT_FAIL = 40002;
    public const int GIFT_HIT_ERROR = 40003;

    // Live settings.
    public const int SET_CAMERA_SUCCESS = 50001;
    public const int SET_CAMERA_FAIL = 50002;
    public const int CUR_DIRECT_LANDSCAPE = 50003;
    public const int CUR_DIRECT_SQUARE = 50004;
    public const int CUR_DIRECT_PORTRAIT = 50005;
    public const int CUR_RESOLUTION_720P = 50006;
    public const int CUR_RESOLUTION_1080P = 50007;
    public const int CUR_RESOLUTION_2K = 50008;
    public const int CUR_RESOLUTION_4K = 50009;
    public const int CUR_RESOLUTION_CUSTOM = 50010;
    public const int CUR_FPS_30 = 50011;
    public const int CUR_FPS_60 = 50012;
    public const int CUR_MSAA_CLOSE = 50013;
    public const int CUR_MSAA_2X = 50014;
    public const int CUR_MSAA_4X = 50015;
    public const int CUR_MSAA_8X = 50016;
    public const int LOW_PERFORMANCE_ON = 50017;
    public const int LOW_PERFORMANCE_OFF = 50018;
    public const int CUR_OUT_RESOLUTION_360P = 50019;
    public const int CUR_OUT_RESOLUTION_720P = 50020;
    public const int CUR_OUT_RESOLUTION_1080P = 50021;
    public const int CUR_OUT_DIRECT_LANDSCAPE = 50022;
    public const int CUR_OUT_DIRECT_SQUARE = 50023;
    public const int CUR_OUT_DIRECT_PORTRAIT = 50024;

    // Lighting.
    public const int LIGHT_MODE_UNIVERSAL = 60001;
    public const int LIGHT_MODE_CARTOON = 60002;
    public const int LIGHT_MODE_REALISM = 60003;
    public const int LIGHT_SETTING_MAIN_ON = 60004;
    public const int LIGHT_SETTING_MAIN_OFF = 60005;
    public const int LIGHT_SETTING_RIGHT_ON = 60006;
    public const int LIGHT_SETTING_RIGHT_OFF = 60007;
    public const int LIGHT_SETTING_LEFT_ON = 60008;
    public const int LIGHT_SETTING_LEFT_OFF = 60009;
    public const int LIGHT_SETTING_BOTTOM_ON = 60010;
    public const int LIGHT_SETTING_BOTTOM_OFF = 60011;

    // Window aspect.
    public const int CUR_WINDOW_ASPECT_43 = 70001;
    public const int CUR_WINDOW_ASPECT_169 = 70002;
    public const int CUR_WINDOW_ASPECT_916 = 70003;
    public const int CUR_WINDOW_ASPECT_11 = 70004;

    // Props, animations, mounts.
    public const int PROP_HANDLE_LEFT_ON = 80001;
    public const int PROP_HANDLE_LEFT_OFF = 80002;
    public const int PROP_HANDLE_RIGHT_ON = 80003;
    public const int PROP_HANDLE_RIGHT_OFF = 80004;
    public const int PROP_HANDLE_LOCKARM_ON = 80005;
    public const int PROP_HANDLE_LOCKARM_OFF = 80006;
    public const int ANIM_PLAY_ON = 80007;
    public const int ANIM_PLAY_OFF = 80008;
    public const int ANIM_LOOP_ON = 80009;
    public const int ANIM_LOOP_OFF = 80010;
    public const int MOUNT_USE_ON = 80011;
    public const int MOUNT_USE_OFF = 80012;

    // Track modes.
    public const int MOTION_TRACK_MODE_FACEONLY = 90001;
    public const int MOTION_TRACK_MODE_UPPERBODY = 90002;
    public const int MOTION_TRACK_MODE_DANCING = 90003;
    public const int MOTION_TRACK_MODE_TARNIC = 90004;
}
