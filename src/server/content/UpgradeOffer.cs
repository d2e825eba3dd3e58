namespace Velto.Server;

/// <summary>A newer version of the app; <see cref="LocalServer.Publish"/> gives a package its address.</summary>
public sealed record UpgradeOffer(
    int Version, string VersionName, string Url, string FileName, bool Mandatory = false, string Changes = "");
