using System.Net;
using System.Security.Cryptography.X509Certificates;
using Velto.Engine;

namespace Velto.Server;

/// <summary>Where the local server keeps its data, where it listens, and the keys it shares with its clients.</summary>
public sealed class ServerOptions
{
    /// <summary>The app's data folder; the server keeps to its "server" subfolder.</summary>
    public required string DataFolder { get; init; }

    public string ContentFolder { get; init; } = Path.Combine(ProjectFolders.Content, "server");

    /// <summary>Any address other than loopback needs a <see cref="Certificate"/>.</summary>
    public IPAddress ListenAddress { get; init; } = IPAddress.Loopback;

    /// <summary>The host in the addresses that are handed out, where that is not the listen address.</summary>
    public string? PublicHost { get; init; }

    public X509Certificate2? Certificate { get; init; }

    /// <summary>Receives SMS codes and other lines meant for the person who runs the server.</summary>
    public TextWriter Terminal { get; init; } = TextWriter.Null;

    public TimeProvider Clock { get; init; } = TimeProvider.System;

    /// <summary>
    /// The program and its first arguments that run <see cref="ModelPortrait.Run"/> in a process of its own, given a model's
    /// file and a picture's; it draws the models that bring no picture. Null leaves them in outline.
    /// </summary>
    public IReadOnlyList<string>? PortraitProgram { get; init; }

    public string EncryptKey { get; init; } = "Vt7kQ2mXp9Lr4ZcN";

    public string AppKey { get; init; } = "velto_mobile_client";

    public string Bucket { get; init; } = "velto-assets";

    public string AccessKeyId { get; init; } = "Qm7RzKp2VxWc9TsL4nHd8GbE";

    public string AccessKeySecret { get; init; } = "hT3vNq8ZwL2cXr6MpY9bKd4FsJ7gAe";

    public string ModerationKeyId { get; init; } = "Qm7RzKp2VxWc9TsL4nHd8GbE";

    public string ModerationKeySecret { get; init; } = "hT3vNq8ZwL2cXr6MpY9bKd4FsJ7gAe";

    /// <summary>With the next two, the "appid", "userid" and "token" headers that the outfit catalogue asks for.</summary>
    public string CatalogueAppId { get; init; } = "veltotest";

    public string CatalogueUserId { get; init; } = "1";

    public string CatalogueToken { get; init; } = "kq7m5rt";

    /// <summary>Masks the full-body model on its way to the clients, which are told it at each login.</summary>
    public byte FullBodyModelKey { get; init; } = 173;

    public string DouyinAppId { get; init; } = "481726";

    public string DouyinClientKey { get; init; } = "aw3k8m2xq7vt5n9d";

    public string KuaishouAppId { get; init; } = "ks702941638250917364";

    public string KuaishouAppSecret { get; init; } = "Rb6Xn2Tq9Lw4Vc8Hm3Zk7P";

    public long MaxPictureBytes { get; init; } = 24L << 20;

    public long MaxFileBytes { get; init; } = 128L << 20;

    /// <summary>Uploads name no sender, so this bounds the disk that those which no account has taken up can fill.</summary>
    public long MaxUnclaimedBytes { get; init; } = 1L << 30;
}
