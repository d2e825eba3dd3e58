namespace Velto.Media;

/// <summary>A camera that shows a video or picture file, looped.</summary>
public sealed class FileCamera(string file, string name, bool isFrontFacing, TimeProvider clock) : CameraDevice(name, isFrontFacing)
{
    private readonly Lock _lock = new();
    private readonly List<ClipPlayer> _players = [];

    public bool IsPluggedIn { get; private set; } = true;

    public override IPictureFeed? Open(int height, int framesPerSecond)
    {
        lock (_lock)
        {
            if (!IsPluggedIn || !File.Exists(file))
            {
                return null;
            }

            _players.RemoveAll(player => player.HasEnded);
            _players.Add(new ClipPlayer(file, clock, framesPerSecond, loops: true, mostRows: height));
            return _players[^1];
        }
    }

    /// <summary>Does what pulling a real camera's plug does: it leaves the list, and its pictures stop.</summary>
    public void Unplug()
    {
        lock (_lock)
        {
            IsPluggedIn = false;
            _players.ForEach(player => player.Dispose());
        }
    }
}
