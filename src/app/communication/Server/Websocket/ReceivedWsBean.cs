namespace Velto.Communication;

/// <summary>The envelope of an inbound websocket message.</summary>
public class ReceivedWsBean
{
    public string? seq;
    public string? cmd;
    public ReceivedWsResponseBean? response;
}
