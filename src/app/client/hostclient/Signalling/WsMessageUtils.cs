using Velto.Communication;
using static Velto.Communication.WebScoketCMD;

namespace Velto.HostClint.Common;

/// <summary>Builds the text of each message that the app sends on the websocket. Main thread only.</summary>
public static class WsMessageUtils
{
    private const int AppId = 101;
    private const int SubLiveId = 1;
    private const int LastSequenceNumber = 9999;

    // What is left of a calibration's time limit once the face has been watched.
    private const int CalibrationSpareSeconds = 10;

    /// <summary>Begins at 2, and goes on with 1 after 9999.</summary>
    public static string getSeqid()
    {
        Sequence sequence = Sequence.GetInstance();
        sequence.Last = (sequence.Last % LastSequenceNumber) + 1;
        return $"{sequence.Last}";
    }

    public static string orvelSignin(int userId, string? usertoken, long liveId) => Message(ORVEL_SIGNIN, new MessageBodyBean
    {
        usertoken = usertoken,
        userId = userId,
        appId = AppId,
        liveId = liveId,
        name = NetParamsBaseBuilder.PlatformName(),
        appVersion = ClientConstants.versionCode,
    });

    public static string orvelHeartbeat(int state, long liveId) => Message(
        ORVEL_USER_HEARTBEAT,
        new MessageBodyBean { state = state, liveId = liveId, subLiveId = SubLiveId, appVersion = ClientConstants.versionCode });

    public static string orvelStartxrlive(string? faceLandmarkUrl, string? land_mark_md5, int debugMode) =>
        Message(ORVEL_STARTXRLIVE, new MessageBodyBean
        {
            faceLandmarkUrl = faceLandmarkUrl,
            landmarkMd5 = land_mark_md5,
            debugmode = debugMode,
            shelterLandmarkUrl = "",
            shelterLandmarkMd5 = "",
            versionCode = ClientConstants.versionCode,
            versionCodeName = ClientConstants.versionCodeName,
        });

    public static string orvelStopxrlive(long liveId) =>
        Message(ORVEL_STOPXRLIVE, new MessageBodyBean { liveId = liveId, subLiveId = SubLiveId });

    /// <summary>Starts a face calibration that must end within <paramref name="timeout"/> seconds.</summary>
    public static string orvelStartPrompt(long liveId, int timeout) => Message(
        ORVEL_START_FACE_LANDMARK,
        new MessageBodyBean { liveId = liveId, timeout = timeout, duration = timeout - CalibrationSpareSeconds, subLiveId = SubLiveId });

    public static string orvelEndPrompt(long liveId) =>
        Message(ORVEL_END_PROMPT, new MessageBodyBean { liveId = liveId, subLiveId = SubLiveId });

    public static string orvelAiChat(long liveId, string? aiMode, string? aiQuestion) =>
        Message(ORVEL_AI_CHAT, new MessageBodyBean { liveId = liveId, model = aiMode, question = aiQuestion, maxtokens = 2048 });

    public static string orvellogreport(long taskId) =>
        Message(ORVEL_LOG_REPORT, new MessageLogReportBean { code = ResponseMessage.SUCCESS, codeMsg = "Success", taskId = taskId });

    private static string Message(string command, BaseMessageBodyBean body) =>
        Json.Write(new MessageWsBean { seq = getSeqid(), cmd = command, data = body, versionCode = ClientConstants.versionCode });

    private sealed class Sequence : BaseSingleton<Sequence>
    {
        public int Last { get; set; } = 1;
    }
}
