using Velto.Communication;
using Velto.Drive;
using XJ.RTC;

namespace Velto.HostClint.Common;

/// <summary>Joins the channel that takes the camera's picture out and the one that brings drive data back, and feeds the avatar.</summary>
public static class RtcRudpHelper
{
    /// <summary>The name of the widget that shows the camera.</summary>
    public const string PreviewName = "RawImageRtcLocal";

    public const string YawLeftTips = "请不要往右摇头";
    public const string YawRightTips = "请不要往左摇头";
    public const string PitchUpTips = "请不要低头";
    public const string PitchDowTips = "请不要抬头";
    public const string RollLeftTips = "请不要往左晃头";
    public const string RollRightTips = "请不要往右晃头";
    public const string RelaxTips = "请保持正面面对屏幕，放松五官";

    private static long indexs;

    /// <summary>While set, each packet raises a tip about the head's pose.</summary>
    public static bool isCalibrationIng
    {
        get => Calibration.GetInstance().IsOpen;
        set => Calibration.GetInstance().IsOpen = value;
    }

    public static void StartLive(ReceivedWsBean reply)
    {
        ReceivedWsDataBean data = reply.response?.data ?? new ReceivedWsDataBean();
        string channel = ClientConstants.channel = data.channel ?? "";
        (RtcRudpConfig.AT_PRESENT_RTC, RtcRudpConfig.AT_PRESENT_RTM) = (data.rtcmode, data.rtmmode);
        if (Cameras.Devices.Count > 0)
        {
            SetRegister(channel, data);
        }
        else
        {
            PanelManager.ShowTip("设备没有摄像头输入，请检查");
        }

        BurialPointManager.GetInstance.AddPlatformCommonAttribute(BurialPointAssembler.LiveIdInfoAssembler(
            channel, ClientConstants.APP_LOG_ORVEL_ANCHOR, RtcRudpConfig.AT_PRESENT_RTC, $"{UserHelper.UserId}", WebSocketConstant.LiveId));
    }

    /// <summary>The coding size, turned to the shape of the coding orientation.</summary>
    internal static (int Width, int Height) FrameSize()
    {
        (int width, int height) = (RtcConfig.codingWidth, RtcConfig.codingHeight);
        bool liesWrong = RtcConfig.codingOrientation == RtcConfig.ORIENTATION_PORTRAIT ? width > height : height > width;
        return liesWrong ? (height, width) : (width, height);
    }

    internal static string TipFor(RudpToVeltoAdapter.Face face)
    {
        return (Degrees(face.yaw), Degrees(face.pitch), Degrees(face.roll)) switch
        {
            ( < -8, _, _) => YawLeftTips,
            ( > 8, _, _) => YawRightTips,
            (_, < -7, _) => PitchUpTips,
            (_, > 7, _) => PitchDowTips,
            (_, _, < -20) => RollLeftTips,
            (_, _, > 20) => RollRightTips,
            _ => RelaxTips,
        };

        static float Degrees(float radians) => radians * 180 / 3.14f;
    }

    private static void SetRegister(string channel, ReceivedWsDataBean data)
    {
        ClientLog.Write($"rtcChannel====>{channel},rtcModel={RtcRudpConfig.AT_PRESENT_RTC}");
        ClientLog.Write($"rtcChannel====>{channel},rtcModel={RtcRudpConfig.AT_PRESENT_RTM}");

        // The RTC channel takes the new live's token at its join, and keeps the camera the user chose; a reliable-UDP
        // engine keeps the token it was made with, which the new live has voided, so it is made afresh.
        RudpManager.StopRudp();
        RtcManager rtc = RtcManager.GetInstance();
        rtc.InitRtc(new XjIRtcEngineEventHandler());
        rtc.JoinChannel(data.rtcAppId, data.rtcUid, data.rtcToken, data.rtcChannelId, PreviewName, new P2pMessageHandler());
        StartRtpString(data);
    }

    private static void StartRtpString(ReceivedWsDataBean data)
    {
        RudpManager.InitRudp(data.rtcAppId, data.rtcToken);
        RudpManager.addListener(OnNewRudpMessage);
        RudpManager.JoinChannelRudp(data.rtcUid, data.rtcChannelId ?? "", $"{UserHelper.UserId}");
    }

    // The channel's bridge catches and logs what fails here, so one bad packet costs only itself.
    private static void OnNewRudpMessage(byte[] bytes) => InputRudpDriveData(bytes);

    // Runs for every packet on the channel's own thread, so it must neither wait nor touch the scene.
    private static void InputRudpDriveData(byte[] bytes)
    {
        Log.Debug($"InputRudpDriveDataInputRudpDriveDataInputRudpDriveData:{++indexs}");
        var packet = new RudpToVeltoAdapter(bytes) { IsMirror = RtcConfig.IsMirror, receiveTime = TimeUtils.GetTimeStamp() };
        (int width, int height) = FrameSize();
        VeltoDriveManager.InputDriveDataFromRudp(packet, width, height);
        if (ApplicationRuntime.GetIsSaveLandmark())
        {
            DevelopLogManager.Log(DevelopLogTypes.DRIVE_SAVE_RESP_05, "", Json.Write(packet));
        }

        if (isCalibrationIng)
        {
            SetCalibrationData(packet);
        }
    }

    private static void SetCalibrationData(RudpToVeltoAdapter packet)
    {
        var tip = new EventGeneralData(EventConstants.DYNAMIC_IDENTI_FICATION_TIPS, TipFor(packet.face));
        MainThreadHelper.QueueOnMainThread(() => EventBus.Distribution(tip));
    }

    /// <summary>Carries the media engine's signalling onto the websocket, on the engine's thread.</summary>
    public sealed class P2pMessageHandler : IMessageHandler
    {
        public void onSendMessage(string jsonStr) => WsSocketSendManage.SendWsP2PData(jsonStr);
    }

    private sealed class Calibration : BaseSingleton<Calibration>
    {
        public volatile bool IsOpen;
    }
}
