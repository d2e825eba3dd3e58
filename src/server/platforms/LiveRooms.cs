namespace Velto.Server;

/// <summary>The open live rooms. Each takes one publisher at a time. Safe on any thread.</summary>
internal sealed class LiveRooms(ServerContext server)
{
    // An app that is killed never closes its room.
    private const int MostRooms = 256;

    private readonly List<LiveRoom> _rooms = [];
    private readonly string _address =
        $"{(server.Options.Certificate is null ? "rtmp" : "rtmps")}://{server.HostAndPort(RtmpRecorder.PortName)}/live/";

    private long _lastId;

    public string AddressOf(LiveRoom room) => _address + room.Key;

    public LiveRoom Open(string platform, string owner)
    {
        lock (_rooms)
        {
            if (_rooms.Count >= MostRooms && _rooms.Find(each => !each.IsTaken) is { } forgotten)
            {
                _rooms.Remove(forgotten);
            }

            _lastId++;
            _rooms.Add(new LiveRoom(_lastId, $"{platform}-{_lastId}", owner));
            return _rooms[^1];
        }
    }

    /// <summary>False when the owner has no room of that name.</summary>
    public bool Close(string name, string owner)
    {
        lock (_rooms)
        {
            LiveRoom? room = _rooms.Find(each => each.Name == name && Secrets.Same(owner, each.Owner));
            room?.Close();
            return room is not null && _rooms.Remove(room);
        }
    }

    /// <summary>Null when no free room has that key.</summary>
    public LiveRoom? Enter(string key)
    {
        lock (_rooms)
        {
            LiveRoom? room = _rooms.Find(each => !each.IsTaken && Secrets.Same(key, each.Key));
            room?.IsTaken = true;
            return room;
        }
    }

    public void Leave(LiveRoom room)
    {
        lock (_rooms)
        {
            room.IsTaken = false;
        }
    }
}
