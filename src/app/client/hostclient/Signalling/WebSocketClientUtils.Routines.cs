/*
 * Runs three timed routines around the signalling connection: one sends heartbeats, one looks for
 * a silent server, and one retries after a loss. The first two start after each successful connect
 * and live as long as isReceive holds, so they carry on across reconnects. The third starts on
 * request through WsAutoReconnectWs and watches isWsReceiveSuccessful, which the receive loop
 * sets. StopSocket ends them all through StopRoutines.
 */
using System.Collections;
using static Velto.HostClint.Common.BurialPoinKeyConstant;

namespace Velto.HostClint.Common;

// The heartbeat, the watch for silence, and the reconnection run.
public sealed partial class WebSocketClientUtils
{
    private const int HeartbeatSendSeconds = 3;
    private const int HeartbeatTimeoutDetectionSeconds = 10;
    private const int ReconnectionStepSeconds = 3;

    private Routine? _heartbeat;
    private Routine? _timeoutDetection;
    private Routine? _reconnection;

    public bool isAutomaticReconnection => _reconnection is { IsDone: false };

    /// <summary>Tries to connect after 3, 9 and 18 s, and gives up after 30.</summary>
    public void WsAutoReconnectWs()
    {
        ClientLog.Write(TAG, "WsAutoReconnectWs state " + isAutomaticReconnection);
        _reconnection = Running(_reconnection, AutomaticReconnection());
    }

    /// <summary>
    /// Keeps at most one live routine of each kind. The steps may be passed in even when one is
    /// running, because an iterator's body does not start until it is first advanced.
    /// </summary>
    private static Routine Running(Routine? present, IEnumerator steps) =>
        present is { IsDone: false } ? present : ApplicationRuntime.GetContext().StartRoutine(steps);

    private void StartKeepingAlive()
    {
        _heartbeat = Running(_heartbeat, TimingWsHeartbeatSend());
        _timeoutDetection = Running(_timeoutDetection, HeartbeatTimeoutDetection());
    }

    private void StopRoutines()
    {
        _heartbeat?.Stop();
        _timeoutDetection?.Stop();
        _reconnection?.Stop();
    }

    private IEnumerator TimingWsHeartbeatSend()
    {
        while (isReceive)
        {
            yield return Wait.Seconds(HeartbeatSendSeconds);
            // Between two connections the beat is skipped, not ended, so it resumes with the next
            // open socket.
            if (clientWebSocket is { IsOpen: true })
            {
                WsSocketSendManage.SendOrvelHeartbeatMessage();
            }
        }
    }

    private IEnumerator HeartbeatTimeoutDetection()
    {
        while (isReceive)
        {
            yield return Wait.Seconds(HeartbeatTimeoutDetectionSeconds);
            long lastRead = WebSocketConstant.LastServerHeartbeatTime;
            // The time is stamped before every read, so any traffic counts as a sign of life, not
            // just heartbeats. Zero means that no connection is being read; CloseWebSocket sets
            // it, which keeps one loss from being reported again at the next check.
            if (lastRead > 0 && TimeUtils.GetTimeStamp() - lastRead > WebSocketConstant.LastServerHeartbeatTimeoutTime)
            {
                WsDisconnectNotification();
                ClientLog.Write("HEART_TIMEOUT", "heart time out in:" + ClientLog.Now);
                Report(BurialPointAssembler.WSModeAssembler(WS_HEARTBEAT, BurialPointStateCode.WS_HEART_TIMEOUT));
            }
        }
    }

    private IEnumerator AutomaticReconnection()
    {
        int count = 0;
        ClientLog.Write(TAG, "AutomaticReconnection start state " + isWsReceiveSuccessful);
        while (count < WebSocketConstant.AUTOMATIC_RECONNECTION_MAX && !isWsReceiveSuccessful)
        {
            // The first pass only waits. The waits grow by 3 s (3, 6, 9, 12), which puts the joins
            // at 3, 9 and 18 s and the end at 30.
            if (count > 0)
            {
                // Nothing waits for the result here; it is seen after the next wait. A join at 3 s
                // that succeeds is noticed at 9 s, with a count of 2.
                WsSocketReconnectJoin();
            }

            yield return Wait.Seconds(++count * ReconnectionStepSeconds);
        }

        EndReconnection(count);
    }

    private void EndReconnection(int count)
    {
        ClientLog.Write("RECONNECT_TIME", $"auto connect times:{count} at time:{ClientLog.Now}");
        Report(BurialPointAssembler.WSModeAssembler(WS_RECONNECT, BurialPointStateCode.RECONNECT_TIME, count, TimeUtils.GetTimeStamp()));
        // Cleared before the listener is told, so that a listener which answers by calling
        // WsAutoReconnectWs gets a new run instead of this ending one.
        _reconnection = null;
        ClientLog.Write(TAG, "AutomaticReconnection end state " + isWsReceiveSuccessful);
        // Success needs no word here, as Run has already told the listener Connected.
        if (!isWsReceiveSuccessful)
        {
            bool online = NetworkStatusUtils.IsMobileNetworkAvailable();
            ClientLog.Write(TAG, online ? "AutomaticReconnection failure" : "AutomaticReconnection NetworkOff");
            Tell(online ? WebSocketStates.AutoMaticReconnectFailure : WebSocketStates.NetworkOff);
        }
    }
}
