using System.Net.Sockets;
using System.Text;
using Modules_Business.Module_PlatformGift.Scripts.Platform.BiliBiliLive.DanmuSocket.Data;
using Velto.Communication;

namespace Modules_Business.Module_PlatformGift.Scripts.Platform.BiliBiliLive.DanmuSocket;

/// <summary>Finds a live room's danmaku server, joins the room and keeps the connection alive.</summary>
public sealed partial class BiliBiliLiveRequest : IBiliBiliLiveRequest
{
    private const short protocolversion = DanmakuProtocol.Bundled;

    private static readonly TimeSpan ConfigurationLimit = TimeSpan.FromSeconds(5);
    private static readonly TimeSpan HeartbeatInterval = TimeSpan.FromSeconds(30);

    private readonly string CIDInfoUrl = Deployment.Current.Viewers.LiveApi + "/room/v1/Danmu/getConf?room_id=";
    private readonly string[] defaultPaths = [.. Deployment.Current.Viewers.FallbackDanmakuHosts];
    private string chatPath = Deployment.Current.Viewers.DanmakuHost;
    private int chatPort = 2243;
    private TcpClient? client;

    // It has one reader and one writer, which a socket allows at the same time. Each loop ends when its stream is no longer this one.
    private Stream? netStream;

    public event Action<int>? OnRoomViewer;

    public event Action<BiliBiliLiveDanmuData>? OnDanmuCallBack;

    public event Action<BiliBiliLiveGiftData>? OnGiftCallBack;

    public event Action<BiliBiliLiveGuardData>? OnGuardCallBack;

    public event Action<BiliBiliLiveSuperChatData>? OnSuperChatCallBack;

    public event Action<Exception>? OnErrorCallBack;

    public event Action? OnDisconnectCallBack;

    private bool connected => netStream is not null;

    public async Task<bool> Connect(int roomID)
    {
        if (connected)
        {
            Log.Error("连接已存在");
            return true;
        }

        string token = await ReadRoomConfiguration(roomID);
        var attempt = new TcpClient();
        try
        {
            await attempt.ConnectAsync(AnyOf(await System.Net.Dns.GetHostAddressesAsync(chatPath)), chatPort);
            Log.Info("发送验证消息");
            await SendJoinChannel(attempt.GetStream(), roomID, token);
            (client, netStream) = (attempt, attempt.GetStream());
        }
        catch
        {
            attempt.Dispose();
            throw;
        }

        Log.Info("成功");
        _ = ReceiveMessageLoop(netStream);
        _ = HeartbeatLoop(netStream);
        return true;
    }

    public void DisConnect()
    {
        (TcpClient? closing, client, netStream) = (client, null, null);

        // The client owns the stream, and closing it does not fail.
        closing?.Dispose();
        Log.Info("断开连接");
        Log.Guard(() => OnDisconnectCallBack?.Invoke());
    }

    private static T AnyOf<T>(T[] choices) => choices[Random.Shared.Next(choices.Length)];

    private static Task SendJoinChannel(Stream stream, int channelId, string token) => SendSocketDataAsync(
        stream,
        DanmakuProtocol.Join,
        Json.Write(new { roomid = channelId, uid = 0, protover = protocolversion, token, platform = AppSettings.Current.DanmakuPlatform }));

    private static Task SendHeartbeatAsync(Stream stream) => SendSocketDataAsync(stream, DanmakuProtocol.Heartbeat, "");

    private static async Task SendSocketDataAsync(Stream stream, int action, string body)
    {
        byte[] text = Encoding.UTF8.GetBytes(body);
        var header = new DanmakuProtocol(DanmakuProtocol.Size + text.Length, DanmakuProtocol.Size, protocolversion, action, Parameter: 1);
        await stream.WriteAsync((byte[])[.. header.ToBuffer(), .. text]);
    }

    /// <summary>Sets the host and port, and yields the token. What was read before a failure is kept.</summary>
    private async Task<string> ReadRoomConfiguration(int roomID)
    {
        using WebRequest request = WebRequest.Get(CIDInfoUrl + roomID);
        request.Timeout = ConfigurationLimit;
        await request.SendAsync();
        string token = "";
        try
        {
            JsonField data = request.Result == WebResult.Success
                ? JsonField.Parse(request.Bytes)["data"]
                : throw new HttpRequestException(request.Error);
            token = data["token"].Text;
            chatPath = data["host"].Text;
            chatPort = data["port"].Int32;
            ArgumentException.ThrowIfNullOrEmpty(chatPath, "host");
        }
        catch (Exception failure)
        {
            chatPath = AnyOf(defaultPaths);
            Log.Error($"获取弹幕服务器地址时出现错误，尝试使用默认服务器... 错误信息: {failure.Message}");
        }

        return token;
    }

    private async Task HeartbeatLoop(Stream stream)
    {
        try
        {
            while (stream == netStream)
            {
                await SendHeartbeatAsync(stream);
                await Task.Delay(HeartbeatInterval, Time.Clock);
            }
        }
        catch (Exception failure)
        {
            GiveUp(stream, failure);
        }
    }

    /// <summary>Both loops notice a broken connection; only the first reports it.</summary>
    private void GiveUp(Stream stream, Exception? reason)
    {
        if (stream == netStream && reason is not null)
        {
            Report(reason);
        }

        // A subscriber may have disconnected on hearing of the error.
        if (stream == netStream)
        {
            DisConnect();
        }
    }

    private void Report(Exception failure) => Log.Guard(() => OnErrorCallBack?.Invoke(failure));
}
