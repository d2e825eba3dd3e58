namespace Velto.Communication;

/// <summary>Where the app's outside services are. The host provides one to the world before the main scene loads.</summary>
public sealed record Deployment
{
    public static Deployment Current =>
        World.Current.Provided<Deployment>() ?? throw new InvalidOperationException("The host has not said where the server is.");

    public required ServerHosts Formal { get; init; }

    public ServerHosts? Test { get; init; }

    public bool IsTest { get; init; }

    public ServerHosts Hosts => IsTest ? Test ?? Formal : Formal;

    /// <summary>The origin of the legal and help pages.</summary>
    public required string Website { get; init; }

    public required string ObjectStorage { get; init; }

    public required string Bucket { get; init; }

    /// <summary>The address that takes batches of analytics records.</summary>
    public required string Analytics { get; init; }

    /// <summary>The address that takes the zipped log folder.</summary>
    public required string Logs { get; init; }

    public required ViewerServices Viewers { get; init; }

    /// <summary>Everything on one server, given as scheme, host and port.</summary>
    public static Deployment On(string origin, string bucket) => new()
    {
        Formal = new ServerHosts(origin + "/", origin, origin),
        Website = origin,
        ObjectStorage = origin,
        Bucket = bucket,
        Analytics = origin + "/sink/analytics",
        Logs = origin + "/sink/logs",
        Viewers = ViewerServices.On(origin),
    };
}
