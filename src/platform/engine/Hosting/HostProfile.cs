namespace Velto.Engine;

/// <summary>What a host tells the app about the device that it plays.</summary>
public sealed class HostProfile(string dataFolder)
{
    /// <summary>The user's own folder, kept between runs; no trailing slash.</summary>
    public string DataFolder { get; } = Path.TrimEndingDirectorySeparator(Path.GetFullPath(dataFolder));

    public string ResourceFolder { get; set; } = Path.Combine(ProjectFolders.Content, "resources");

    public DevicePlatform Platform { get; set; } = DevicePlatform.Android;

    /// <summary>A language tag such as "zh-CN", "zh-TW" or "en-US".</summary>
    public string Language { get; set; } = "zh-CN";

    /// <summary>Asked each time the app wants to know; tests swap it to pull the plug.</summary>
    public Func<Reachability> Reachability { get; set; } = () => Engine.Reachability.LocalNetwork;

    /// <summary>Whether the server is on this machine, which then counts as a network of its own.</summary>
    public bool ServerIsLocal { get; set; } = true;

    public string DeviceBrand { get; set; } = "Velto";

    public string DeviceModel { get; set; } = "Desktop";

    public IReadOnlyList<NetworkAdapter> NetworkAdapters() =>
        [.. NetworkAdapter.OfThisMachine().Select(each => each with { LeadsOut = each.LeadsOut && Reachability() != Engine.Reachability.None }), .. LocalLink()];

    private IEnumerable<NetworkAdapter> LocalLink() => ServerIsLocal ? [new("local", "", Reachability() != Engine.Reachability.None)] : [];
}
