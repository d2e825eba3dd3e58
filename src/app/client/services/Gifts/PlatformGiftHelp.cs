using Modules_Business.Module_PlatformGift.Scripts.Bean;
using Modules_Business.Module_PlatformGift.Scripts.Config;

namespace Modules_Business.Module_PlatformGift.Scripts.Help;

/// <summary>Follows the gifts of one live room on the chosen platform.</summary>
public sealed class PlatformGiftHelp : MonoBusinessSingleton<PlatformGiftHelp>
{
    private OnPlatformGift? getPlatformGift;
    private OnConnectionStatus? getOnConnectionStatus;
    private BiliBiliLiveUtils? biliBiliLiveUtils;

    public delegate void OnPlatformGift(GiftBean giftBean);

    /// <param name="type">A status of <see cref="PlatformConfig"/>.</param>
    public delegate void OnConnectionStatus(int type);

    private BiliBiliLiveUtils? Chosen =>
        PlatformConfig.CURRENT_GIFT_PLATFORM == PlatformConfig.BILILI_GIFT_PLATFORM ? biliBiliLiveUtils : null;

    public static void InitPlatform(int platform) => GetInstance().Init(platform);

    /// <summary>Replaces the earlier listeners.</summary>
    public static void AddGiftListener(OnPlatformGift? gift, OnConnectionStatus? status) => GetInstance().AddListener(gift, status);

    /// <summary>Leaves the room that was followed so far.</summary>
    public static void StartConnect(int RoomID) => GetInstance().StartStream(RoomID);

    public static void StopConnect() => GetInstance().Stop();

    protected override void OnDestroy()
    {
        // After a scene reload nothing could reach the connection to end it.
        biliBiliLiveUtils?.DisConnect();
        base.OnDestroy();
    }

    private void Init(int platform)
    {
        PlatformConfig.CURRENT_GIFT_PLATFORM = platform;
        if (platform == PlatformConfig.BILILI_GIFT_PLATFORM && biliBiliLiveUtils is null)
        {
            biliBiliLiveUtils = new BiliBiliLiveUtils();
            biliBiliLiveUtils.AddListener(getPlatformGift, getOnConnectionStatus);
        }
    }

    private void AddListener(OnPlatformGift? gift, OnConnectionStatus? status)
    {
        (getPlatformGift, getOnConnectionStatus) = (gift, status);
        biliBiliLiveUtils?.AddListener(gift, status);
    }

    private void StartStream(int roomID) => Chosen?.StartBilili(roomID);

    private void Stop() => Chosen?.DisConnect();
}
