namespace Velto.Communication;

/// <summary>The answer to the server's request for the log.</summary>
public class MessageLogReportBean : BaseMessageBodyBean
{
    public int code;
    public string? codeMsg;
    public long taskId;
}
