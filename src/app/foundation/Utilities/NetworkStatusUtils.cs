namespace Velto.Base;

/// <summary>Whether there is a network at all.</summary>
public static class NetworkStatusUtils
{
    public static bool IsMobileNetworkAvailable() => Application.Reachability != Reachability.None;

    public static bool IsPcNetworkAvailable() => World.Current.Profile.NetworkAdapters().Any(adapter => adapter.LeadsOut);
}
