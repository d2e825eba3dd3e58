namespace Velto.Server;

/// <summary>A temporary key pair for the bucket, with the token that must come with it.</summary>
public sealed class StorageCredentials
{
    public required string AccessKeyId { get; init; }

    public required string AccessKeySecret { get; init; }

    public required string SecurityToken { get; init; }
}
