namespace Velto.Communication;

/// <summary>The reliable-UDP backend over the vendor's messaging client. It joins by its own login, not by the facade's calls.</summary>
public sealed class VantorRudpHelperHelper : BaseRudpHelper
{
    private const int Connected = 1;
    private const int NotConnected = 2;

    private readonly string MyChannelName;
    private IVantorMessaging? rtmClient;
    private IVantorChannel? channel;
    private string UserName = "";
    private volatile int ConnectionState;

    public VantorRudpHelperHelper(IVantorMessaging client, string channelName)
    {
        (rtmClient, MyChannelName) = (client, channelName);
        client.LoggedIn += () => LogUser("-OnClientLoginSuccessHandler");
        client.ConnectionStateChanged += OnConnectionStateChanged;
    }

    public override void InitRudp(int veltoRtcAppId, string? veltoRtcToken) => throw new NotImplementedException();

    public override void JoinChannelRudp(long uuid, string rtcChannel, string user_id) => throw new NotImplementedException();

    public override int GetRudpConnectionState() => ConnectionState;

    public override void StopRudp()
    {
        LeaveChannel();
        Logout();
    }

    public void Login(string userId)
    {
        UserName = userId;
        LogUser("Login");
        if (userId.Length > 0)
        {
            rtmClient?.Login("", userId);
        }
    }

    public void LeaveChannel()
    {
        channel?.Leave();
        channel?.Dispose();
        channel = null;
    }

    public void Logout()
    {
        rtmClient?.Logout();
        rtmClient?.Dispose();
        rtmClient = null;
    }

    private static void OnChannelMessage(byte[] message)
    {
        try
        {
            DelegateReceiveMessage?.Invoke(message);
        }
        catch (Exception failure)
        {
            DebugTool.Log("OnChannelMessageReceivedHandler Exception" + failure, isUpload: true);
        }
    }

    private void OnConnectionStateChanged(int reason)
    {
        if (reason != IVantorMessaging.ReasonLoggedIn || rtmClient is not { } client)
        {
            ConnectionState = NotConnected;
            return;
        }

        LeaveChannel();
        channel = client.CreateChannel(MyChannelName);
        channel.MessageReceived += OnChannelMessage;
        channel.MemberJoined += () => LogUser("-OnMemberJoinedHandler");
        channel.Join();
        ConnectionState = Connected;
    }

    private void LogUser(string occasion) =>
        DebugTool.Log($"client OnChannelMessageReceived{occasion} byte id = {UserName}", isUpload: true);
}
