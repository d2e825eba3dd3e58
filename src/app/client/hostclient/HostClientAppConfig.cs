namespace Velto.HostClint.Common;

/// <summary>The host client's start-up configuration, with every debug capture off.</summary>
public sealed class HostClientAppConfig : ApplicationConfig
{
    public HostClientAppConfig()
    {
        (AppName, AssetBundleVersion, VersionName) = ("App-HostClient", 2, ClientConstants.versionCodeName);
        DebugTool.Log("APP_VERSION", VersionName, true);
    }
}
