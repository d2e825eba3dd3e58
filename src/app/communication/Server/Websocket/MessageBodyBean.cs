using System.Text.Json.Serialization;

namespace Velto.Communication;

/// <summary>The body of every outbound command but the log report. The server gets each field, then some again under a capital name.</summary>
public class MessageBodyBean : BaseMessageBodyBean
{
    public string? shelterLandmarkMd5;
    public string? shelterLandmarkUrl;
    public string? landmarkMd5;
    public string? faceLandmarkUrl;
    public int userId;
    public int appId;
    public string? usertoken;
    public int debugmode;
    public int maxtokens;
    public string? model;
    public string? question;
    public string? uuid;
    public string? person;
    public int group;
    public int state;
    public string? name;
    public long liveId;
    public int timeout;
    public int duration;
    public string? token;
    public int rtmpId;
    public int status;
    public int subLiveId;
    public string? intranetIp;
    public int appVersion;
    public int mode;
    public int rtcmode;
    public int rtmmode;
    public int code;
    public string? codeMsg;
    public int versionCode;
    public string? versionCodeName;

    [JsonPropertyOrder(1)]
    public string? Uuid { get => uuid; set => uuid = value; }

    [JsonPropertyOrder(1)]
    public string? Person { get => person; set => person = value; }

    [JsonPropertyOrder(1)]
    public int Group { get => group; set => group = value; }

    [JsonPropertyOrder(1)]
    public int State { get => state; set => state = value; }

    [JsonPropertyOrder(1)]
    public string? Name { get => name; set => name = value; }

    [JsonPropertyOrder(1)]
    public long LiveId { get => liveId; set => liveId = value; }

    [JsonPropertyOrder(1)]
    public string? Token { get => token; set => token = value; }

    [JsonPropertyOrder(1)]
    public int RtmpId { get => rtmpId; set => rtmpId = value; }

    [JsonPropertyOrder(1)]
    public int Status { get => status; set => status = value; }

    [JsonPropertyOrder(1)]
    public int SubLiveId { get => subLiveId; set => subLiveId = value; }

    [JsonPropertyOrder(1)]
    public string? IntranetIp { get => intranetIp; set => intranetIp = value; }

    [JsonPropertyOrder(1)]
    public int AppVersion { get => appVersion; set => appVersion = value; }

    [JsonPropertyOrder(1)]
    public int Mode { get => mode; set => mode = value; }
}
