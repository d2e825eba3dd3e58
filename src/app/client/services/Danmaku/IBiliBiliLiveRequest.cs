using Modules_Business.Module_PlatformGift.Scripts.Platform.BiliBiliLive.DanmuSocket.Data;

namespace Modules_Business.Module_PlatformGift.Scripts.Platform.BiliBiliLive.DanmuSocket;

/// <summary>One connection to a live room's feed. Its events are raised on the thread that connected.</summary>
public interface IBiliBiliLiveRequest
{
    event Action<int>? OnRoomViewer;

    event Action<BiliBiliLiveDanmuData>? OnDanmuCallBack;

    event Action<BiliBiliLiveGiftData>? OnGiftCallBack;

    event Action<BiliBiliLiveGuardData>? OnGuardCallBack;

    event Action<BiliBiliLiveSuperChatData>? OnSuperChatCallBack;

    /// <summary>A bad message or a failed subscriber, after which reading goes on; or the reason for a disconnect.</summary>
    event Action<Exception>? OnErrorCallBack;

    event Action? OnDisconnectCallBack;

    /// <summary>True once the room is joined. An attempt that fails throws, and raises no event.</summary>
    Task<bool> Connect(int roomID);

    void DisConnect();
}
