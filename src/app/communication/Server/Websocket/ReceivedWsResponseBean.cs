namespace Velto.Communication;

/// <summary>The result of a command.</summary>
public class ReceivedWsResponseBean
{
    public int code;
    public string? codeMsg;
    public ReceivedWsDataBean? data;
}
