/*
 * Holds the current socket and moves it through connect, read, loss and close. StartSocket leads
 * to Connect, which makes a socket and hands it to Run once it is open; Run tells the listener,
 * starts the receive loop and then the keep-alive routines. A loss, whether seen by the loop, by a
 * failed connect or by the silence watch, goes through WsDisconnectNotification, which closes
 * first and reports afterwards. Since these steps wait, each compares its own socket with
 * clientWebSocket, or its turn with _turn, before it acts, and gives way if the connection has
 * moved on.
 */
using static Velto.HostClint.Common.BurialPoinKeyConstant;

namespace Velto.HostClint.Common;

/// <summary>Keeps the one signalling connection to the app server. Main thread only, listeners included, except for sending.</summary>
public sealed partial class WebSocketClientUtils : BaseSingleton<WebSocketClientUtils>
{
    private const string TAG = SignallingSocket.TAG;

    /// <summary>
    /// Volatile because WsSendMessage reads it from any thread while the main thread replaces it.
    /// </summary>
    private volatile SignallingSocket? clientWebSocket;
    private OnReceiveWsMessage? GetOnReceiveWsMessage;
    private OnStateChangeListener? _stateChangeListener;

    // Counts connects and stops. What waited for a close gives way when either came in between.
    private int _turn;

    public delegate void OnReceiveWsMessage(byte[] message);

    /// <param name="state">One of <see cref="WebSocketStates"/>.</param>
    public delegate void OnStateChangeListener(int state);

    public string MyWsUrl { get; private set; } = "";

    /// <summary>Whether a connection is wanted: from a connect until <see cref="StopSocket"/>.</summary>
    public bool isReceive { get; private set; }

    /// <summary>Whether an open socket is being read.</summary>
    public bool isWsReceiveSuccessful { get; private set; }

    /// <summary>
    /// There is room for one listener: a new one replaces the last, and null removes it.
    /// </summary>
    public void AddMessageListener(OnReceiveWsMessage? listener) => GetOnReceiveWsMessage = listener;

    public void AddStateListener(OnStateChangeListener? listener) => _stateChangeListener = listener;

    public void StartSocket(string wsUrl)
    {
        // Kept for later reconnects, which call Connect without an address. If a socket is already
        // open, Connect leaves it alone and this address waits for the next connect.
        MyWsUrl = wsUrl;
        Connect();
    }

    /// <summary>Returns at once. What was sent before still leaves, and nothing more is heard.</summary>
    public void StopSocket()
    {
        isReceive = false;
        // Makes a pending CloseThen give way, so a reconnect that is still waiting for its close
        // cannot open a socket after the stop.
        _turn++;
        StopRoutines();
        _ = CloseWebSocket();
        ClientLog.Write("WS_STOP", "websoket stop:" + ClientLog.Now);
        Report(BurialPointAssembler.WSModeAssembler(WS_STATE, BurialPointStateCode.WS_STOP));
    }

    /// <summary>Any thread. Without an open socket the message is dropped.</summary>
    public void WsSendMessage(string msg)
    {
        ClientLog.Write(TAG, "WsSendMessage " + ClientLog.WithoutSecrets(msg));
        // The pattern reads the field once into a local, so the socket that was checked is the one
        // that gets the message, even if the main thread swaps the field in between.
        if (clientWebSocket is { IsOpen: true } socket)
        {
            socket.Send(msg);
        }
    }

    public void WsHandleMessage(byte[] message) => GetOnReceiveWsMessage?.Invoke(message);

    /// <summary>Closes the socket, then tells the state listener that the server or the network is gone.</summary>
    public void WsDisconnectNotification() => CloseThen(ReportLoss);

    public void WsSocketReconnectJoin() => CloseThen(Connect);

    /// <summary>The socket is let go at once, so a close that ends late cannot touch a newer one.</summary>
    public Task CloseWebSocket()
    {
        // Taken before the field is cleared, because the close still needs it. Clearing the field
        // is what makes a running receive loop or connect see that its socket is no longer
        // current.
        SignallingSocket? socket = clientWebSocket;
        (clientWebSocket, isWsReceiveSuccessful, WebSocketConstant.LastServerHeartbeatTime) = (null, false, 0);
        ClientLog.Write(TAG, "DisconnectState state " + isWsReceiveSuccessful);
        return socket?.CloseAsync() ?? Task.CompletedTask;
    }

    private static void Report(AnalyticsRecord record) => BurialPointManager.GetInstance.AddPointReport(WS_SET_MODE, record);

    private async void CloseThen(Action next)
    {
        // Suppose the turn is 4 and StopSocket or a new connect runs during the close: it becomes
        // 5, and the next step is dropped. With no socket to close, the step follows at once.
        int turn = _turn;
        await CloseWebSocket();
        if (turn == _turn)
        {
            next();
        }
    }

    private async void Connect()
    {
        isReceive = true;
        if (clientWebSocket is { IsOpen: true })
        {
            return;
        }

        ClientLog.Write(TAG, "ConnectionSocketClient: start");
        _turn++;
        // A socket that is still connecting or already ending is closed without waiting; its
        // Connect call, if any, then finds that it has been replaced.
        _ = clientWebSocket?.CloseAsync();
        // Stored before the wait, so that a stop or another connect can replace this attempt while
        // it is under way.
        SignallingSocket socket = clientWebSocket = World.Current.Service<SignallingSockets>().Create();
        try
        {
            await socket.ConnectAsync(MyWsUrl);
        }
        catch (Exception failure) when (SignallingSocket.IsNetworkFailure(failure))
        {
            ClientLog.Write(TAG, "ConnectionSocketClient: " + failure.Message);
            // A replaced attempt says nothing. During a reconnection run a single failure is also
            // kept quiet, because the run tells the listener itself when it gives up.
            if (socket == clientWebSocket && !isAutomaticReconnection)
            {
                WsDisconnectNotification();
            }

            return;
        }

        if (socket == clientWebSocket)
        {
            Run(socket);
        }
    }

    private void Run(SignallingSocket socket)
    {
        ClientLog.Write(TAG, "ConnectionSocketClient: ConnectAsync Successful");
        // Told before reading starts, so the listener hears Connected ahead of any message. If it
        // calls StopSocket here, the receive loop ends at its first check, and so do the routines.
        Tell(WebSocketStates.Connected);
        ClientLog.Write("WS_START", "websockt start connect:" + ClientLog.Now);
        Report(BurialPointAssembler.WSModeAssembler(WS_STATE, BurialPointStateCode.WS_START));
        // Returns at the first read that has to wait, with the time and isWsReceiveSuccessful
        // already set for the routines that start next.
        Receive(socket);
        ClientLog.Write(TAG, "ConnectionSocketClient: WebSocketDataReceive ");
        StartKeepingAlive();
    }

    private async void Receive(SignallingSocket socket)
    {
        while (socket == clientWebSocket && socket.IsOpen)
        {
            isWsReceiveSuccessful = true;
            WebSocketConstant.LastServerHeartbeatTime = TimeUtils.GetTimeStamp();
            ClientLog.Write(TAG, $"SuccessfulConnection=====>{WebSocketConstant.LastServerHeartbeatTime}");
            try
            {
                // A read that did not finish a message gives null: 2500 bytes need at least three
                // reads with the 1024-byte buffer, and the listener is called after the last. The
                // second check drops a message whose socket was replaced during the read.
                if (await socket.ReadAsync() is { } message && socket == clientWebSocket)
                {
                    WsHandleMessage(message);
                }
            }
            catch (Exception failure)
            {
                ClientLog.Write(TAG, "CloseWebSocketAsync err " + failure.Message);
                // An exception from the message listener also lands here. It is reported, and the
                // loop goes on as long as the socket is open, so one bad message does not end the
                // connection.
                if (!SignallingSocket.IsNetworkFailure(failure))
                {
                    Log.Exception(failure);
                }
            }
        }

        // After a close frame from the server the loop ends but the socket is not lost, so nothing
        // is told here. The last read time stays set and ages until HeartbeatTimeoutDetection ends
        // the connection.
        if (socket == clientWebSocket && socket.IsLost)
        {
            ClientLog.Write(TAG, "WebSocket connection closed or aborted.");
            WsDisconnectNotification();
        }
    }

    /// <summary>
    /// Runs as the last step of CloseThen, when the old socket has finished closing. The device's
    /// network state at that moment decides whether the listener hears ServerOff or NetworkOff.
    /// </summary>
    private void ReportLoss()
    {
        bool online = NetworkStatusUtils.IsMobileNetworkAvailable();
        (int state, string tag, string cause, int code) = online
            ? (WebSocketStates.ServerOff, "SVR_DISCONNECT", "server disconnect", BurialPointStateCode.SVR_DISCONNECT)
            : (WebSocketStates.NetworkOff, "LOCAL_NET_ERROR", "local net error", BurialPointStateCode.LOCAL_NET_ERROR);
        Tell(state);
        ClientLog.Write(tag, $"websoket disconnect,cause {cause},result:{online},time:{ClientLog.Now}");
        Report(BurialPointAssembler.WSModeAssembler(WS_DISCONNECT_REASON, code));
        ClientLog.Write(TAG, "WsDisconnectNotification state " + online);
    }

    private void Tell(int state) => Log.Guard(() => _stateChangeListener?.Invoke(state));
}
