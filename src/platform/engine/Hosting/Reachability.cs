namespace Velto.Engine;

/// <summary>How the device reaches the server, if at all.</summary>
public enum Reachability
{
    None,
    Carrier,
    LocalNetwork,
}
