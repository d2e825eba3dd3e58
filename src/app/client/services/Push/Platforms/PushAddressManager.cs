using Broadcasting_Mode.Scripts.Config;
using Broadcasting_Mode.Scripts.Help;

namespace Broadcasting_Mode.Scripts;

/// <summary>Holds the helper of the chosen platform. While none is chosen, its calls do nothing.</summary>
public static class PushAddressManager
{
    private static Choice Chosen => World.Current.Service<Choice>();

    /// <summary>Choosing the same platform again keeps its helper.</summary>
    public static void InitMode(int type, IAndroidPushCallback callback)
    {
        if (type != Chosen.Type)
        {
            Choose(type);
        }

        Chosen.Helper?.AddListener(callback);
    }

    public static void Loging() => Chosen.Helper?.Loging();

    public static void StartPush(string iconPath, string accessToken) => Chosen.Helper?.StartPush(iconPath, accessToken);

    public static void StopPush(string? accessToken, string? liveStreamName, string openRoomId)
    {
        Chosen.Helper?.StopPush(accessToken, liveStreamName, openRoomId);
        Choose(0);
    }

    public static void LogOut() => Chosen.Helper?.LogOut();

    public static void GetIosResultsFunction() => Chosen.Helper?.GetIosResultsFunction();

    private static void Choose(int type)
    {
        Chosen.Helper?.AddListener(null);
        Chosen.Type = type;
        Chosen.Helper = type switch
        {
            LiveModeConstant.LIVE_MODE_DY => new DyLiveHelp(),
            LiveModeConstant.LIVE_MODE_KS => new KsLiveHelp(),
            _ => null,
        };
        Chosen.Helper?.Init();
    }

    private sealed class Choice
    {
        public int Type { get; set; }

        public BaseLiveHelp? Helper { get; set; }
    }
}
