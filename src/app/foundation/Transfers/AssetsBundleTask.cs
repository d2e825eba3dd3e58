namespace Velto.Base;

/// <summary>One queued load of a template out of a package.</summary>
public sealed class AssetsBundleTask : TaskBase
{
    public required string RemoteUrl { get; init; }

    /// <summary>The template's name inside the package.</summary>
    public required string AssetsPath { get; init; }

    public Action<int, float>? Progress { get; init; }

    public Action<int, SceneObject>? Success { get; init; }

    public Action<int, string>? Error { get; init; }
}
