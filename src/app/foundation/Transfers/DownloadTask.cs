namespace Velto.Base;

/// <summary>One queued download into a local file.</summary>
public sealed class DownloadTask : TaskBase
{
    public required string URL { get; init; }

    public required string LocalPath { get; init; }

    public Action<int, float>? Progress { get; init; }

    public Action<int>? Finish { get; init; }

    public Action<int, string>? Error { get; init; }
}
