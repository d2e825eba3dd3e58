using System.Net;
using System.Net.Sockets;
using System.Text.Json;

namespace Velto.Server;

/// <summary>Chooses each named port once and keeps it, because clients store addresses that contain it.</summary>
internal sealed class ServerPorts(string file, IPAddress address)
{
    // Below the range that systems give to outgoing connections, one of which could otherwise hold our port at the next start.
    private const int Lowest = 20000;
    private const int Highest = 32000;
    private const int Attempts = 200;

    private readonly Dictionary<string, int> _ports = Read(file);
    private readonly List<string> _chosen = [];

    /// <summary>Whether a port was chosen, rather than read, since this list was made.</summary>
    public bool ChoseAny => _chosen.Count > 0;

    public int Get(string name)
    {
        if (!_ports.TryGetValue(name, out int port))
        {
            _ports[name] = port = FindFree();
            _chosen.Add(name);
            Save();
        }

        return port;
    }

    /// <summary>Drops the ports chosen since this list was made, so that the next start chooses them again.</summary>
    public void ForgetChosen()
    {
        _chosen.ForEach(name => _ports.Remove(name));
        _chosen.Clear();
        Save();
    }

    private void Save() => SafeFile.Write(file, JsonSerializer.SerializeToUtf8Bytes(_ports));

    private static Dictionary<string, int> Read(string file)
    {
        try
        {
            var ports = File.Exists(file) ? JsonSerializer.Deserialize<Dictionary<string, int>>(File.ReadAllBytes(file)) ?? [] : [];
            return ports.Values.All(port => port is > 0 and <= IPEndPoint.MaxPort) ? ports : throw new JsonException();
        }
        catch (JsonException failure)
        {
            throw new ServerStartException($"{file} is not a list of ports; mend or delete it.", failure);
        }
    }

    private int FindFree()
    {
        for (int attempt = 0; attempt < Attempts; attempt++)
        {
            int port = Random.Shared.Next(Lowest, Highest);
            if (!_ports.ContainsValue(port) && CanBind(port, SocketType.Stream) && CanBind(port, SocketType.Dgram))
            {
                return port;
            }
        }

        throw new ServerStartException($"The server finds no free port on {address}.");
    }

    private bool CanBind(int port, SocketType type)
    {
        try
        {
            using var socket = new Socket(address.AddressFamily, type, ProtocolType.Unspecified);
            socket.Bind(new IPEndPoint(address, port));
            return true;
        }
        catch (SocketException)
        {
            return false;
        }
    }
}
