/*
 * Handles the callbacks of the RTC engine that RtcRudpHelper sets up, and writes each one to the
 * uploaded log. Join results also raise a tip, and known camera failures open a notice dialog.
 * Both go through OnMainThread, since the UI is not to be touched from an engine thread. No state
 * is kept between callbacks.
 */
using XJ.RTC;

namespace Velto.HostClint.Common;

/// <summary>Turns the media engine's events, which come on any thread, into log lines, tips and camera notices.</summary>
public sealed class XjIRtcEngineEventHandler : IRtcEngineEventHandler
{
    private const string TAG = "XjIRtcEngineEventHandler";

    public override void onAudioVolumeIndication(AudioVolumeEvent info) => ClientLog.Write(TAG, "onAudioVolumeIndication ");

    public override void onJoinChannelSuccess(string channelId, long uid, string msg)
    {
        LogResult(nameof(onJoinChannelSuccess), channelId, uid, msg);
        OnMainThread(() => PanelManager.ShowTip("rtc 加入成功"));
    }

    public override void onJoinChannelFail(string channelId, long uid, string msg)
    {
        LogResult(nameof(onJoinChannelFail), channelId, uid, msg);
        OnMainThread(() => PanelManager.ShowTip("rtc 加入失败"));
    }

    public override void onLeavehannelSuccess(string channelId, long uid, string msg) =>
        LogResult(nameof(onLeavehannelSuccess), channelId, uid, msg);

    public override void onLeaveChannelFail(string channelId, long uid, string msg) =>
        LogResult(nameof(onLeaveChannelFail), channelId, uid, msg);

    public override void OnCameraActionResult(int action, int result, string msg)
    {
        ClientLog.Write(TAG, $"OnCameraActionResult ，action: {action}, result: {result}, msg: {msg}");
        if (CameraNotice(result, msg) is { } notice)
        {
            OnMainThread(() => EventBus.Distribution(new EventShowSingleNoticeDialog("摄像头异常", notice, "知道了", cancelAble: true)));
        }
    }

    /// <summary>
    /// For -6 the message is read as the name of the app holding the camera, so its guarded arm
    /// must precede the shared one, which would take every -6. With a null or empty message, -6
    /// gets the same text as -3. Codes not listed, such as 0, give null and open no dialog.
    /// </summary>
    private static string? CameraNotice(int result, string? occupant) => result switch
    {
        -1 => "未找相机设备列表,请检查摄像头连接是否稳定",
        -2 => "没有摄像头权限，请重启应用",
        -4 => "当前摄像机名设备找不到，在设置里切换摄像头",
        -5 => "摄像头使用参数错误，请重启应用试试",
        -6 when !string.IsNullOrEmpty(occupant) => $"摄像头启动失败，请检查{occupant}应用是否占用摄像头",
        -3 or -6 => "摄像头启动错误，请检查是否其他应用占用摄像头",
        _ => null,
    };

    private static void LogResult(string name, string channelId, long uid, string msg) =>
        ClientLog.Write(TAG, $"{name} ，channelId：{channelId},uid:{uid},msg:{msg}");

    /// <summary>
    /// Runs the action at once on the main thread; a thread with no current world queues it, so it
    /// may run after the callback returns.
    /// </summary>
    private static void OnMainThread(Action action)
    {
        if (World.CurrentOrNull is { IsMainThread: true })
        {
            action();
        }
        else
        {
            MainThreadHelper.QueueOnMainThread(action);
        }
    }
}
