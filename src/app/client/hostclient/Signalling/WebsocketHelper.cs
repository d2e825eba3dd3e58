using System.Text;
using Velto.Business.User;
using Velto.Communication;

namespace Velto.HostClint.Common;

/// <summary>The app's side of the signalling protocol: acts on each message and each change of the connection.</summary>
public sealed partial class WebsocketHelper : MonoSingleton<WebsocketHelper>
{
    private const string TAG = "WebsocketHelper";

    private static WebsocketHelper _this = null!;

    private static WebSocketClientUtils Transport => WebSocketClientUtils.GetInstance();

    public static void Init() => _this = GetInstance();

    public static WebsocketHelper GetContext() => _this;

    public static void StartListen()
    {
        Transport.AddMessageListener(OnWebSocketMsg);
        Transport.AddStateListener(OnWebSocketState);
    }

    /// <summary>Messages that are unreadable, unknown or without a response are ignored.</summary>
    public static void OnWebSocketMsg(byte[] message)
    {
        string text = Encoding.UTF8.GetString(message);
        ClientLog.Write("WsHandleMessage Data " + ClientLog.WithoutSecrets(text));
        if (Json.TryRead<ReceivedWsBean>(text) is not { } received)
        {
            return;
        }

        ClientLog.Write("WsHandleMessage " + received.cmd);
        if (received.response is { } response)
        {
            _this.Dispatch(received, response, response.data ?? new ReceivedWsDataBean());
        }
    }

    public static void OnWebSocketState(int state)
    {
        switch (state)
        {
            case WebSocketStates.Connected:
                SignIn();
                break;
            case WebSocketStates.ServerOff:
                ClientLog.Write("ORVEL_CURRENT_HEARTBEAT_CONNECTION_STATUS");
                Transport.WsAutoReconnectWs();
                break;
            case WebSocketStates.NetworkOff:
                ClientLog.Write("OnWebSocketState Network Off");
                ShowNetworkErrorDialog(Transport.WsSocketReconnectJoin);
                break;
            case WebSocketStates.AutoMaticReconnectFailure:
                ClientLog.Write("OnWebSocketState AutoMaticReconnectFailure");
                ShowNetworkErrorDialog(Transport.WsSocketReconnectJoin);
                break;
        }
    }

    private static void RelayToEngine(ReceivedWsBean received, ReceivedWsDataBean data)
    {
        if (Transport.isReceive)
        {
            RtcManager.GetInstance().OnRecvMessage(data.cmd, data.mgrMsg);
        }

        ClientLog.Write("UNI_RELAY_SDK_MSG:" + ClientLog.WithoutSecrets(Json.Write(received)));
    }

    private static void UploadLog() => XjLogHelper.GetInstance().SendFeedBack(UserHelper.UserId, ClientLog.Now, WebSocketConstant.LiveId);

    private static void CalibrationSuccess(ReceivedWsDataBean data)
    {
        ReportCalibration(BurialPointAssembler.DynamicSuccessAssembler());
        EventBus.Distribution(new EventGeneralData(EventConstants.CALIBRATION_END_OF, ""));
        UserHelper.UpdateUserCalibration(data.faceLandmarkUrl, data.landmarkMd5, data.shelterLandmarkUrl, data.shelterLandmarkMd5);
        UserManager.SaveUserCalibration(UserCalibrationState.StateSuccess);
    }

    private static void CalibrationFail(ReceivedWsDataBean data)
    {
        EventBus.Distribution(new EventGeneralData(EventConstants.CALIBRATION_END_OF_FAILURE, data.reason ?? ""));
        ReportCalibration(BurialPointAssembler.DynamicFailureAssembler());
        UserManager.SaveUserCalibration(UserCalibrationState.StateFailure);
    }

    private static void ReportCalibration(AnalyticsRecord record) =>
        BurialPointManager.GetInstance.AddPointReport(BurialPoinKeyConstant.CALIBRATION_TABLE_MODE, record);

    private static void DisconnectByPushAside(ReceivedWsBean received)
    {
        ClientLog.Write("orvel disconnect==>" + ClientLog.WithoutSecrets(Json.Write(received)));
        EventBus.Distribution(new EventShowSingleNoticeDialog("通知", "账号资源被占用", "知道了", cancelAble: false, _ => UserHelper.Logout()));
    }

    /// <summary>Tells the user that the server is out of reach, and offers to try again or to quit.</summary>
    /// <param name="reconnect">What a retry does once the device has a network.</param>
    internal static void ShowNetworkErrorDialog(Action reconnect) => EventBus.Distribution(new EventShowDoubleNoticeDialog(
        "网络断开", "网络已断开，请您检查网络连接", "重试", "退出", cancelAble: false, _ => Retry(reconnect),
        _ => Application.Quit()));

    private static void Retry(Action reconnect)
    {
        if (NetworkStatusUtils.IsPcNetworkAvailable())
        {
            reconnect();
            return;
        }

        PanelManager.ShowTip("请先检查网络");
        ShowNetworkErrorDialog(reconnect);
    }

    private void Dispatch(ReceivedWsBean received, ReceivedWsResponseBean response, ReceivedWsDataBean data)
    {
        switch (received.cmd)
        {
            case WebScoketCMD.ORVEL_SIGNIN when response.code is ExpiredToken or InvalidToken:
                SignInFail(response.code);
                break;
            case WebScoketCMD.ORVEL_SIGNIN:
                SignInSuccess(data);
                break;
            case WebScoketCMD.ORVEL_STARTXRLIVE when response.data is null:
                PanelManager.ShowTip(response.codeMsg);
                break;
            case WebScoketCMD.ORVEL_STARTXRLIVE:
                StartLiveSuccess(received, response, data);
                break;
            case WebScoketCMD.LANDMARK_RESULT when data.result == 1:
                CalibrationSuccess(data);
                break;
            case WebScoketCMD.LANDMARK_RESULT:
                CalibrationFail(data);
                break;
            case WebScoketCMD.ORVEL_DISCONNECT:
                DisconnectByPushAside(received);
                break;
            case WebScoketCMD.UNI_RELAY_SDK_MSG:
                RelayToEngine(received, data);
                break;
            case WebScoketCMD.ORVEL_LOG_REPORT:
                ClientLog.Write(TAG, "orvellogreport success");
                UploadLog();
                WsSocketSendManage.SendOrvellogreport(data.taskId);
                break;
            case WebScoketCMD.REPORT_DRIVER_DATA:
                UploadLog();
                break;
            case WebScoketCMD.ORVEL_VRM_TASKUSER_NOTICE:
                ClientLog.Write(TAG, "vrm task user notice success");
                EventBus.Distribution(new EventClientAvatar(VrmHandleResult.Success));
                break;
        }
    }
}
