namespace Velto.Communication;

/// <summary>The envelope of an outbound websocket message.</summary>
public class MessageWsBean
{
    public string? seq;
    public string? cmd;
    public BaseMessageBodyBean? data;
    public int versionCode;
}
