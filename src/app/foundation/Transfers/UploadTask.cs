namespace Velto.Base;

/// <summary>One queued upload of a local file with a form.</summary>
public sealed class UploadTask : TaskBase
{
    public required string URL { get; init; }

    public required string LocalPath { get; init; }

    public required WebForm FormData { get; init; }

    public Action<int, float>? Progress { get; init; }

    public Action<int, string>? Success { get; init; }

    public Action<int, string>? Error { get; init; }
}
