namespace Velto.Engine;

/// <summary>How a script in a web view ended, and what it gave.</summary>
public sealed record ScriptResult(string ResultCode, string Data)
{
    public const string Success = "0";
}
