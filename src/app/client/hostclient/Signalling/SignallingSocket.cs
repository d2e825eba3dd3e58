using System.Net.WebSockets;
using System.Text;
using System.Threading.Channels;

namespace Velto.HostClint.Common;

/// <summary>One websocket connection. Any thread may send; messages leave one at a time, in order, without waiting for a frame.</summary>
internal sealed class SignallingSocket
{
    public const string TAG = "WebSocketClientUtils";

    public static readonly TimeSpan CloseLimit = TimeSpan.FromSeconds(2);

    private const int BufferSize = 1024;

    private static readonly TimeSpan ConnectLimit = TimeSpan.FromSeconds(10);

    private readonly ClientWebSocket _socket = new();
    private readonly Channel<string> _outbox = Channel.CreateUnbounded<string>();
    private readonly byte[] _buffer = new byte[BufferSize];
    private readonly MemoryStream _joined = new();
    private readonly Task _sending;

    public SignallingSocket() => _sending = Task.Run(SendQueuedAsync);

    public bool IsOpen => _socket.State == WebSocketState.Open;

    /// <summary>Whether it has ended. After a close frame from the server it is neither open nor lost.</summary>
    public bool IsLost => _socket.State is WebSocketState.Closed or WebSocketState.Aborted;

    /// <summary>The close, once it has begun. It never fails.</summary>
    public Task? Closing { get; private set; }

    /// <summary>Whether a failure is the connection's doing rather than a fault of the app.</summary>
    public static bool IsNetworkFailure(Exception failure) =>
        failure is WebSocketException or IOException or OperationCanceledException or ObjectDisposedException;

    public async Task ConnectAsync(string url)
    {
        if (!WebAddress.TryParse(url, out Uri? address) || address.Scheme is not ("ws" or "wss"))
        {
            throw new WebSocketException($"{url} is neither a secure nor a local websocket address.");
        }

        _socket.Options.Proxy = address.IsLoopback ? null : _socket.Options.Proxy;
        using var limit = new CancellationTokenSource(ConnectLimit, Time.Clock);
        await Task.Run(() => _socket.ConnectAsync(address, limit.Token));
    }

    /// <summary>Reads once, and gives the whole message when that read ended one.</summary>
    public async Task<byte[]?> ReadAsync()
    {
        ValueWebSocketReceiveResult read = await _socket.ReceiveAsync(_buffer.AsMemory(), CancellationToken.None).ConfigureAwait(false);
        _joined.Write(_buffer, 0, read.Count);
        if (!read.EndOfMessage)
        {
            return null;
        }

        byte[] message = _joined.ToArray();
        _joined.SetLength(0);
        return message;
    }

    public void Send(string text) => _outbox.Writer.TryWrite(text);

    /// <summary>Sends what is queued and says goodbye. A peer that has not answered within the limit is cut off.</summary>
    public Task CloseAsync()
    {
        _outbox.Writer.TryComplete();
        return Closing ??= Task.Run(FlushAndCloseAsync);
    }

    private async Task FlushAndCloseAsync()
    {
        // Real time, because this also runs at the exit, when no more frames move the app's clock.
        using var limit = new CancellationTokenSource(CloseLimit);
        try
        {
            await _sending.WaitAsync(limit.Token);
            if (_socket.State is WebSocketState.Open or WebSocketState.CloseReceived)
            {
                await _socket.CloseAsync(WebSocketCloseStatus.NormalClosure, "NomalClosure", limit.Token);
            }
        }
        catch (Exception failure) when (IsNetworkFailure(failure))
        {
            ClientLog.Write(TAG, "CloseWebSocketAsync err " + failure.Message);
        }

        _socket.Dispose();
    }

    private async Task SendQueuedAsync()
    {
        await foreach (string text in _outbox.Reader.ReadAllAsync())
        {
            try
            {
                byte[] bytes = Encoding.UTF8.GetBytes(text);
                await _socket.SendAsync(bytes, WebSocketMessageType.Text, endOfMessage: true, CancellationToken.None);
                ClientLog.Write(TAG, "WsSendMessage successfully");
            }
            catch (ObjectDisposedException failure)
            {
                ClientLog.Write(TAG, "WsSendMessage exceptions-" + failure.Message);
            }
            catch (Exception failure) when (IsNetworkFailure(failure))
            {
                ClientLog.Write(TAG, " WsSendMessage err -" + failure.Message);
            }
        }
    }
}
