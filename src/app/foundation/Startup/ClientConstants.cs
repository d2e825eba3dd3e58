namespace Velto.Base;

/// <summary>The client's version, and the numbers that it shares with the server.</summary>
public static class ClientConstants
{
    public const int versionCode = 23;
    public const string versionCodeName = "1.1.23";

    public const int PLATFORM_TYPE_ANDROID = 0;
    public const int PLATFORM_TYPE_IOS = 2;
    public const int PLATFORM_TYPE_PC = 3;

    public const int APP_LOG_ORVEL_ANCHOR = 5;

    public const int SCENE_2D_BG_MODE = 0;
    public const int SCENE_3D_BG_MODE = 1;
    public const int SCENE_BG_STATIC_MODEL = 1;
    public const int SCENE_BG_MP4_MODEL = 4;

    public const int SCENE_VRM_MODE = 0;
    public const int SCENE_VELTO_MODE = 2;
    public const int SCENE_CUSTOMIZE_VRM_MODE = 3;
    public const int FACE_MODEFILE_SOURCE_MODE = 2;
    public const int CUSTOMIZE_CH_SOURCE_USER_UPLOAD = 1;
    public const int CHARACTER_MALE_MODE = 1;
    public const int CHARACTER_FEMALE_MODE = 2;
    public const int UPDATE_USER_CH_MACK_TYPE = 30006;

    public const int RUVOTOOL_CODE_IN_PROCESS = 1;
    public const int RUVOTOOL_CODE_SUCCESSFUL_PROCESSING = 2;
    public const int RUVOTOOL_CODE_PROCESSING_FAILURE = 3;

    /// <summary>The running live's channel; empty after a logout.</summary>
    public static string channel = "";

    /// <summary>Filled only while <see cref="isTestAlgorithm"/> is set.</summary>
    public static string rudpIpInfo = "";
    public static bool isTestAlgorithm;
    public static int PLATFORM_TYPE = PLATFORM_TYPE_ANDROID;
}
