namespace Velto.Communication;

/// <summary>The names of the websocket commands.</summary>
public static class WebScoketCMD
{
    public const string ORVEL_SIGNIN = "orvelsignin";
    public const string ORVEL_USER_HEARTBEAT = "orveluserheartbeat";
    public const string ORVEL_STARTXRLIVE = "orvelstartxrlive";
    public const string ORVEL_STOPXRLIVE = "orvelstopxrlive";
    public const string ORVEL_LOG_REPORT = "orvellogreport";
    public const string REPORT_DRIVER_DATA = "REPORT_DRIVER_DATA";
    public const string ORVEL_VRM_TASKUSER_NOTICE = "vrmtaskusernotice";
    public const string LANDMARK_RESULT = "landmarkresult";
    public const string ORVEL_START_FACE_LANDMARK = "orvelstartfacelandmark";
    public const string ORVEL_END_PROMPT = "orvelendprompt";
    public const string ORVEL_DISCONNECT = "orveldisconnect";
    public const string UNI_RELAY_SDK_MSG = "UniRelaySdKMsg";
    public const string ORVEL_AI_CHAT = "orvelaichat";
    public const string ORVEL_AI_CHAT_NOTICE = "orvelaichatnotice";
    public const string ORVEL_ACTION = "orvelAction";
}
