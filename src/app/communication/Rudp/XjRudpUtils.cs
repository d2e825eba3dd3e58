/*
 * Runs one RTMEngine for the app and reports its traffic. InitRudp has to come first, since
 * JoinChannelRudp skips the join without an engine; StopRudp leaves and destroys it, so another
 * InitRudp is needed before the next join. The nested handler passes messages to
 * DelegateReceiveMessage and stores the link status, while a routine raises a summary event each
 * second as long as isJoinXjRtm is set.
 */
using System.Collections;
using Velto.Media;
using XJ.RTM;

namespace Velto.Communication;

/// <summary>The reliable-UDP backend over our own library: joins the channel and hands every message to the shared receiver.</summary>
public sealed class XjRudpUtils : BaseRudpHelper
{
    private static readonly RudpSummary mSummary = new();

    /// <summary>The last status that any engine reported; 0 before the first.</summary>
    private static volatile int rudpStatus;

    private RTMEngine? mRTMEngine;
    private Routine? mSummaryRoutine;
    private bool isJoinXjRtm;

    public override void InitRudp(int veltoRtcAppId, string? veltoRtcToken)
    {
        // The app id is widened with its sign and wraps when negative: -1 becomes
        // 18446744073709551615.
        var config = new RUDPConfig
        {
            token = veltoRtcToken,
            appId = unchecked((ulong)veltoRtcAppId),
            role = RUDPRole.RUDP_NORMAL,
            isDebug = WebUrlAddress.isTest,
            dataWorkMode = DataWorkMode.SEND_AND_RECV,
        };
        mRTMEngine = new RTMEngine(config, new RTMEngineEventHandler());
        Log.Info($"XjRudpUtilsInitRudp veltoRtcAppId:{veltoRtcAppId}");
    }

    public override void JoinChannelRudp(long uuid, string rtcChannel, string user_id)
    {
        Log.Info($"XjRudpUtilsJoinChannelRudp uuid:{uuid} rtcChannel:{rtcChannel} user_id:{user_id}");
        // Set before the routine starts, because the routine ends at once when it finds this
        // false.
        isJoinXjRtm = true;
        mRTMEngine?.JoinChannel(uuid, rtcChannel);
        // A routine still waiting out its second after StopRudp sees the flag true again and goes
        // on, so a quick rejoin does not start a second one.
        if (mSummaryRoutine is not { IsDone: false })
        {
            mSummaryRoutine = ApplicationRuntime.GetContext().StartRoutine(RaiseSummaries());
        }
    }

    public override void StopRudp()
    {
        // The routine notices this only after its current wait, so one more summary is still
        // raised.
        isJoinXjRtm = false;
        mRTMEngine?.LeaveChannel();
        mRTMEngine?.Destroy();
        mRTMEngine = null;
    }

    /// <summary>
    /// The status is static and StopRudp does not clear it, so it outlives the engine.
    /// </summary>
    public override int GetRudpConnectionState() => rudpStatus;

    private IEnumerator RaiseSummaries()
    {
        while (isJoinXjRtm)
        {
            yield return Wait.Seconds(1);
            // Written to text before the reset, which would otherwise empty the counters first.
            EventBus.Distribution(new EventInputSummary(RtcRudpConfig.RUDP_RECEIVE_SUMMARY, Json.Write(mSummary)));
            mSummary.reset();
        }
    }

    private sealed class RTMEngineEventHandler : IRTMEngineEventHandler
    {
        public override void OnRecvMessage(byte[] message, long uid, string channelId)
        {
            Log.Debug("[XjRudpUtils]:OnRecvMessage");
            try
            {
                DelegateReceiveMessage?.Invoke(message);
            }
            catch (Exception failure)
            {
                // Caught here so that a failing receiver does not throw into the library's
                // callback.
                Log.Error("ERROR:" + failure);
            }
        }

        public override void OnLinkStatusChange(int status)
        {
            Log.Info("[XjRudpUtils]:OnLinkStatusChange");
            DebugTool.Log($"[XjRudpUtils]: status:{status}", isUpload: true);
            rudpStatus = status;
        }
    }
}
