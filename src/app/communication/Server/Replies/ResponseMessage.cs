namespace Velto.Communication;

/// <summary>The envelope of every reply of the app server.</summary>
public class ResponseMessage
{
    public const int SUCCESS = 200;
    public const int FAILURE = 500;
    public const int KEY_ERROR = 501;
    public const string STATUS_OK = "ok";

    public int code;

    /// <summary>Meant for the user when the request failed.</summary>
    public string? message;
    public string? status;
    public string? msg;

    /// <summary>Only the status counts, whatever the code.</summary>
    public bool isSuccessed() => status == STATUS_OK;
}
