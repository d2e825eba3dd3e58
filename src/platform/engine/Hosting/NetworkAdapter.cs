using System.Net.NetworkInformation;

namespace Velto.Engine;

/// <summary>One network interface of the device.</summary>
/// <param name="LeadsOut">It is up, is neither the loopback nor a tunnel, and has a gateway.</param>
public sealed record NetworkAdapter(string Name, string HardwareAddress, bool LeadsOut)
{
    /// <summary>This machine's own; none when the system will not list them.</summary>
    public static IReadOnlyList<NetworkAdapter> OfThisMachine()
    {
        try
        {
            return [.. NetworkInterface.GetAllNetworkInterfaces().Where(each => each.NetworkInterfaceType != NetworkInterfaceType.Loopback).Select(Describe)];
        }
        catch (NetworkInformationException)
        {
            return [];
        }
    }

    private static NetworkAdapter Describe(NetworkInterface adapter) => new(
        adapter.Description,
        adapter.GetPhysicalAddress().ToString(),
        adapter.OperationalStatus == OperationalStatus.Up
        && adapter.NetworkInterfaceType != NetworkInterfaceType.Tunnel
        && adapter.GetIPProperties().GatewayAddresses.Count > 0);
}
