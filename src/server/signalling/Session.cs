using System.Buffers;
using System.Net.WebSockets;
using System.Text;
using System.Threading.Channels;

namespace Velto.Server;

/// <summary>One client's websocket. Sends are queued, so any thread may send and a slow reader holds up nobody else.</summary>
internal sealed class Session(WebSocket socket, HttpContext http)
{
    private const int LongestMessage = 64 << 10;
    private const int LongestQueue = 256;

    private readonly Channel<string> _outbox = Channel.CreateBounded<string>(LongestQueue);

    /// <summary>0 until the client has signed in, and again once the account has signed in elsewhere.</summary>
    public int UserId { get; set; }

    public string DeviceHash { get; set; } = "";

    public bool Send(string text) => _outbox.Writer.TryWrite(text);

    public void Abort() => socket.Abort();

    /// <summary>Hands over each whole message until the socket ends.</summary>
    public async Task RunAsync(Action<ReadOnlyMemory<byte>> receive)
    {
        var sending = SendQueuedAsync();
        try
        {
            await IgnoreLossAsync(() => ReceiveAsync(receive));
        }
        finally
        {
            _outbox.Writer.Complete();
            await sending;
        }
    }

    private static async Task IgnoreLossAsync(Func<Task> work)
    {
        try
        {
            await work();
        }
        catch (Exception failure) when (failure is WebSocketException or OperationCanceledException or IOException)
        {
            // Clients vanish all the time; the session just ends.
        }
    }

    private async Task ReceiveAsync(Action<ReadOnlyMemory<byte>> receive)
    {
        var message = new ArrayBufferWriter<byte>();
        while (message.WrittenCount <= LongestMessage)
        {
            var read = await socket.ReceiveAsync(message.GetMemory(2048), http.RequestAborted);
            message.Advance(read.Count);
            if (read.MessageType == WebSocketMessageType.Close)
            {
                return;
            }

            if (read.EndOfMessage)
            {
                receive(message.WrittenMemory);
                message.ResetWrittenCount();
            }
        }

        Abort();
    }

    private Task SendQueuedAsync()
    {
        return IgnoreLossAsync(async () =>
        {
            await foreach (string text in _outbox.Reader.ReadAllAsync())
            {
                await socket.SendAsync(Encoding.UTF8.GetBytes(text), WebSocketMessageType.Text, true, http.RequestAborted);
            }

            await socket.CloseOutputAsync(WebSocketCloseStatus.NormalClosure, null, http.RequestAborted);
        });
    }
}
