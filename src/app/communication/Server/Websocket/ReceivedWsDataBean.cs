namespace Velto.Communication;

/// <summary>The data of every inbound command. The names are the server's, misspellings included.</summary>
public class ReceivedWsDataBean
{
    public string? channel;
    public string? subLiveId;
    public int mode;
    public string? aiLibVersion;
    public int result;
    public string? faceLandmarkUrl;
    public string? landmarkMd5;
    public string? shelterLandmarkUrl;
    public string? shelterLandmarkMd5;
    public long taskId;
    public int restoreTask;
    public int reportAppId;
    public int reportUserId;
    public string? rportToken;
    public string? reason;
    public string? rtcChannel;
    public long signalChannel;
    public int uid;
    public int liveType;
    public int bodySetting;
    public string? extraInfo;
    public string? forwardRtmpUrl;
    public int digitalCharacterId;
    public long liveId;
    public int rtcAppId;
    public int rtcUid;
    public string? rtcChannelId;
    public string? rtcToken;
    public string? cmd;
    public string? mgrMsg;
    public string? p2pSignalServer;
    public int isScreen;
    public List<ReceivedWsRtmpConfigBean>? rtmpconfigs;
    public int orvelType;
    public string? batchData;
    public string? forward;
    public List<RtcServerBean>? relayServers;
    public long chatId;
    public int reuslt;
    public string? question;
    public string? answer;
    public int rtcmode = 2;
    public int rtmmode = 2;
}
