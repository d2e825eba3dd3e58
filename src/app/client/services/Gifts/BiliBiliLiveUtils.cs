using Modules_Business.Module_PlatformGift.Scripts.Bean;
using Modules_Business.Module_PlatformGift.Scripts.Config;
using Modules_Business.Module_PlatformGift.Scripts.Help;
using Modules_Business.Module_PlatformGift.Scripts.Platform.BiliBiliLive;
using Modules_Business.Module_PlatformGift.Scripts.Platform.BiliBiliLive.DanmuSocket;
using Modules_Business.Module_PlatformGift.Scripts.Platform.BiliBiliLive.DanmuSocket.Data;

namespace Modules_Business.Module_PlatformGift;

/// <summary>Passes a Bilibili room's gifts and errors on to the listeners of <see cref="PlatformGiftHelp"/>.</summary>
public sealed class BiliBiliLiveUtils
{
    private IBiliBiliLiveRequest? req;
    private PlatformGiftHelp.OnPlatformGift? getPlatformGift;
    private PlatformGiftHelp.OnConnectionStatus? getOnConnectionStatus;

    /// <summary>Counts starts and stops, so that an attempt can tell that it was called off while under way.</summary>
    private int _turn;

    public void AddListener(PlatformGiftHelp.OnPlatformGift? gift, PlatformGiftHelp.OnConnectionStatus? status) =>
        (getPlatformGift, getOnConnectionStatus) = (gift, status);

    /// <summary>Nobody waits for it: the engine logs an attempt that fails.</summary>
    public async void StartBilili(int RoomID)
    {
        DisConnect();
        int turn = _turn;
        IBiliBiliLiveRequest room = await BiliBiliLive.Connect(RoomID);
        if (turn != _turn)
        {
            room.DisConnect();
            return;
        }

        req = room;
        req.OnErrorCallBack += OnErrorCallBack;
        req.OnGiftCallBack += GetGift;
        req.OnRoomViewer += count => Log.Info($"当前房间人s数为: {count}");
        getOnConnectionStatus?.Invoke(PlatformConfig.CONNECTION_SUCCESS_STATUS);
    }

    public void DisConnect()
    {
        _turn++;
        req?.DisConnect();
    }

    private void GetGift(BiliBiliLiveGiftData gift)
    {
        Log.Info($"<color=#FEA356>礼物</color> 用户名: {gift.username}, 礼物名: {gift.giftName}, 数量: {gift.num}, 总价: {gift.total_coin}");
        var bean = new GiftBean { giftName = gift.giftName, username = gift.username, total_coin = gift.total_coin, num = gift.num };
        getPlatformGift?.Invoke(bean);
    }

    private void OnErrorCallBack(Exception error) => getOnConnectionStatus?.Invoke(PlatformConfig.CONNECTION_ERROR_STATUS);
}
