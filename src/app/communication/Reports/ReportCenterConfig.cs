/*
 * Holds the reporter's start settings, of which ReportCenter.Init reads only collectDuration and
 * cb while InitEx reads them all, and names result codes.
 */
namespace XJ.Report;

public enum ReportResult
{
    SUCCESS = 0,
    TOKEN_INVALID = -1,
    APPID_INVALID = -2,
    TOKEN_TIMEOUT = -3,
}

/// <summary>How the reporter is started.</summary>
public sealed class ReportCenterConfig
{
    /// <summary>Milliseconds between batches.</summary>
    public int collectDuration;
    public ReportCenter.do_upload_func? cb;
    public ReportCenter.upload_event_func? eventCb;
    public bool isTestEvn;
    public int appId;
}
