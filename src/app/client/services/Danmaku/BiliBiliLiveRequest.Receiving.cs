using Modules_Business.Module_PlatformGift.Scripts.Platform.BiliBiliLive.DanmuSocket.BitConverter;
using Modules_Business.Module_PlatformGift.Scripts.Platform.BiliBiliLive.DanmuSocket.Data;

namespace Modules_Business.Module_PlatformGift.Scripts.Platform.BiliBiliLive.DanmuSocket;

// Reads packets and raises the events.
public sealed partial class BiliBiliLiveRequest
{
    private const int MostPacketsInFrame = 256;
    private const int MostBytesInFrame = 1 << 20;

    private (int Frame, int Packets, int Bytes) _handled;

    private async Task ReceiveMessageLoop(Stream stream)
    {
        // Whoever connected subscribes next, and must not miss what the server has sent already.
        await Task.Yield();
        try
        {
            while (stream == netStream)
            {
                await ReceivePacket(stream);
            }
        }
        catch (Exception) when (stream != netStream)
        {
            Log.Warning("连接已释放");
        }
        catch (Exception failure)
        {
            GiveUp(stream, failure is EndOfStreamException ? null : failure);
        }
    }

    /// <summary>Throws only when the stream cannot be read any further.</summary>
    private async Task ReceivePacket(Stream stream)
    {
        byte[] header = new byte[DanmakuProtocol.Size];
        await stream.ReadExactlyAsync(header);
        DanmakuProtocol packet = DanmakuProtocol.FromBuffer(header);
        if (packet.PacketLength < DanmakuProtocol.Size)
        {
            Log.Error($"协议失败: (L:{packet.PacketLength})");
        }
        else if (packet.PacketLength > DanmakuProtocol.Size)
        {
            byte[] body = packet.NewBody();
            await stream.ReadExactlyAsync(body);
            await Deliver(stream, packet, body);
        }

        await ShareTheFrame(0);
    }

    private async Task Deliver(Stream stream, DanmakuProtocol packet, byte[] body)
    {
        bool isBundle = packet is { Version: DanmakuProtocol.Bundled, Action: DanmakuProtocol.Message };
        try
        {
            foreach (byte[] each in (isBundle ? DanmakuBundle.Messages(body) : [body]).TakeWhile(_ => stream == netStream))
            {
                ProcessDanmaku(packet.Action, each);
                await ShareTheFrame(each.Length);
            }
        }
        catch (Exception failure)
        {
            Report(failure);
        }
    }

    /// <summary>Data that is already there is read without a pause, so a flood would otherwise freeze the picture.</summary>
    private async Task ShareTheFrame(int bytes)
    {
        _handled = _handled.Frame == Time.FrameCount
            ? (_handled.Frame, _handled.Packets + 1, _handled.Bytes + bytes)
            : (Time.FrameCount, 1, bytes);
        if (_handled.Packets >= MostPacketsInFrame || _handled.Bytes >= MostBytesInFrame)
        {
            await Task.Yield();
        }
    }

    private void ProcessDanmaku(int action, byte[] buffer)
    {
        object? content = action switch
        {
            DanmakuProtocol.Message => DanmakuMessages.Read(buffer),
            DanmakuProtocol.ViewerCount => EndianBitConverter.BigEndian.ToInt32(buffer, 0),
            _ => null,
        };
        switch (content)
        {
            case int viewers:
                OnRoomViewer?.Invoke(viewers);
                break;
            case BiliBiliLiveDanmuData danmu:
                OnDanmuCallBack?.Invoke(danmu);
                break;
            case BiliBiliLiveGiftData gift:
                OnGiftCallBack?.Invoke(gift);
                break;
            case BiliBiliLiveGuardData guard:
                OnGuardCallBack?.Invoke(guard);
                break;
            case BiliBiliLiveSuperChatData superChat:
                OnSuperChatCallBack?.Invoke(superChat);
                break;
        }
    }
}
