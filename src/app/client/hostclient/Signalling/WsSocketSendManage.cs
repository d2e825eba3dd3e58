using static Velto.HostClint.Common.WsMessageUtils;

namespace Velto.HostClint.Common;

/// <summary>Builds and sends a message about the current live. No sender learns whether its message left.</summary>
public static class WsSocketSendManage
{
    public static void SendOrvelHeartbeatMessage() => Send(orvelHeartbeat(WebSocketConstant.WorkState, WebSocketConstant.LiveId));

    public static void SendOrvelSignin(int user_id, string? token, long LiveId) => Send(orvelSignin(user_id, token, LiveId));

    public static void SendOrvelStartxrlive(string? face_landmark_url, string? land_mark_md5, int debugMode) =>
        Send(orvelStartxrlive(face_landmark_url, land_mark_md5, debugMode));

    public static void SendOrvelStopxrlive() => Send(orvelStopxrlive(WebSocketConstant.LiveId));

    /// <param name="identificationCount">The calibration's time limit in seconds.</param>
    public static void SendOrvelStartPrompt(int identificationCount) =>
        Send(orvelStartPrompt(WebSocketConstant.LiveId, identificationCount));

    public static void SendorvelEndPrompt() => Send(orvelEndPrompt(WebSocketConstant.LiveId));

    public static void SendOrvelAiChat(string? gptmsg) => Send(orvelAiChat(WebSocketConstant.LiveId, "Davinci", gptmsg));

    public static void SendOrvellogreport(long taskId) => Send(orvellogreport(taskId));

    /// <summary>The media engine's signalling, as it stands. Any thread.</summary>
    public static void SendWsP2PData(string data) => Send(data);

    public static void SendOrvelUpload(string data) => Send(data);

    private static void Send(string message) => WebSocketClientUtils.GetInstance().WsSendMessage(message);
}
