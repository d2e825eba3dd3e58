namespace Velto.Server;

/// <summary>One publisher's visit: it connects, shows the key of a room, and is recorded until it leaves or the room is closed.</summary>
internal sealed class RtmpPublication(Stream peer, LiveRooms rooms, ServerContext server)
{
    private const byte StreamId = 1;

    private static readonly TimeSpan LongestSilence = TimeSpan.FromSeconds(20);

    private readonly RtmpChunks _chunks = new(peer);

    public async Task RunAsync(CancellationTokenSource limit)
    {
        await _chunks.ShakeHandsAsync(limit.Token);
        if (rooms.Enter(await AwaitKeyAsync(limit.Token)) is not { } room)
        {
            await SendStatusAsync("error", "NetStream.Publish.BadName", limit.Token);
            return;
        }

        try
        {
            using CancellationTokenRegistration closing = room.Closed.Register(limit.Cancel);
            await RecordAsync(room, limit);
        }
        finally
        {
            rooms.Leave(room);
        }
    }

    private static Dictionary<string, object?> Status(string level, string code) =>
        new() { ["level"] = level, ["code"] = code, ["description"] = code };

    private Task SendStatusAsync(string level, string code, CancellationToken cancel) =>
        _chunks.SendCommandAsync(StreamId, Amf.Write("onStatus", 0.0, null, Status(level, code)), cancel);

    private async Task<string> AwaitKeyAsync(CancellationToken cancel)
    {
        while (true)
        {
            RtmpMessage message = await _chunks.ReadAsync(cancel);
            switch (message.Kind == RtmpKind.Command ? Amf.Read(message.Body) : [])
            {
                case ["connect", double call, ..]:
                    await _chunks.SendCommandAsync(
                        0, Amf.Write("_result", call, null, Status("status", "NetConnection.Connect.Success")), cancel);
                    break;
                case ["createStream", double call, ..]:
                    await _chunks.SendCommandAsync(0, Amf.Write("_result", call, null, (double)StreamId), cancel);
                    break;
                case ["publish", _, _, string key, ..]:
                    return key;
            }
        }
    }

    private async Task RecordAsync(LiveRoom room, CancellationTokenSource limit)
    {
        string name = FormattableString.Invariant($"{server.Clock.GetLocalNow():yyyyMMdd-HHmmss-fff}-{room.Name}.flv");
        string path = Path.Combine(server.Folders.Recordings, name);
        using var file = new FlvFile(path);
        server.Terminal.WriteLine($"Recording the stream to {path}");
        await SendStatusAsync("status", "NetStream.Publish.Start", limit.Token);
        while (true)
        {
            limit.CancelAfter(LongestSilence);
            if (await _chunks.ReadAsync(limit.Token) is { Kind: RtmpKind.Sound or RtmpKind.Picture or RtmpKind.Metadata } message)
            {
                file.Write(message);
            }
        }
    }
}
